using System.Diagnostics;
using System.Globalization;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>One measurement. Each has a process of its own, so that nothing in it is warm from another.</summary>
internal static class Trial
{
    public const string Option = "--trial";

    private const char Separator = '\t';

    /// <summary>Runs a trial in a new process, and answers with the figures that it gave.</summary>
    public static Dictionary<string, double> Run(string name, string dataFolder, string? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Trial).Assembly.Location, Option, name]) { RedirectStandardOutput = true };
        start.Environment[Launcher.DataFolderVariable] = dataFolder;
        start.Environment["DISPLAY"] = display ?? Environment.GetEnvironmentVariable("DISPLAY");

        // The dummy device has the sound mixed in real time. With none, the songs follow the frames' time however fast it runs.
        start.Environment["SDL_AUDIODRIVER"] = name == nameof(MemoryTrial) ? "none" : "dummy";
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start.");
        string[] lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0
            ? lines.Select(line => line.Split(Separator))
                .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture))
            : throw new InvalidOperationException($"{name} failed.");
    }

    public static int RunHere(string name) => name switch
    {
        nameof(BaselineTrial) => BaselineTrial.Measure(),
        nameof(LaunchTrial.MeasureWaits) => LaunchTrial.MeasureWaits(),
        nameof(LaunchTrial) => MeasuredWindow.Run(LaunchTrial.Measure),
        nameof(SongTrial) => MeasuredWindow.Run(SongTrial.Measure),
        nameof(MemoryTrial) => MeasuredWindow.Run(MemoryTrial.Measure),
        nameof(ScreensTrial) => MeasuredWindow.Run(ScreensTrial.Measure),
        _ => throw new ArgumentException($"There is no trial \"{name}\".", nameof(name)),
    };

    public static void Give(string figure, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{figure}{Separator}{value}"));

    /// <summary>All that the process holds in memory: the managed heap, the libraries and the textures of a software driver.</summary>
    public static double ResidentMegabytes() => Environment.WorkingSet / (1024.0 * 1024);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }
}
