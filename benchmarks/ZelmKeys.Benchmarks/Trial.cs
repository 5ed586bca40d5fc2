using System.Diagnostics;
using System.Globalization;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>One measurement. Each has a process of its own, so that nothing in it is warm from another.</summary>
internal static class Trial
{
    public const string Option = "--trial";

    private const char Separator = '\t';

    // Written in place of a figure's name by a trial that failed, before the reason.
    private const string FailureMark = "!";

    // Far longer than any trial takes on a loaded machine; past it the trial is taken to hang.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    /// <summary>Runs a trial in a new process with a window of that size, and answers with the figures that it gave.</summary>
    public static TrialResult Run(string name, WindowSize size, string dataFolder, string? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Trial).Assembly.Location, Option, name, size.ToString()])
        {
            RedirectStandardOutput = true,
        };
        start.Environment[Launcher.DataFolderVariable] = dataFolder;
        start.Environment[Launcher.UnattendedVariable] = "1";
        start.Environment["DISPLAY"] = display ?? Environment.GetEnvironmentVariable("DISPLAY");

        // The dummy device has the sound mixed in real time. With none, the songs follow the frames' time however fast it runs.
        start.Environment["SDL_AUDIODRIVER"] = name == nameof(MemoryTrial) ? "none" : "dummy";

        // The sync trial plays to a sound server of its own, whose sound it records.
        if (name.StartsWith(nameof(SyncTrial), StringComparison.Ordinal))
        {
            start.Environment["SDL_AUDIODRIVER"] = "pulseaudio";
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        string? failure = null;
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            failure = $"it was stopped after {Patience.TotalMinutes:0} minutes";
        }

        process.WaitForExit();
        Dictionary<string, double> figures = [];
        Dictionary<string, List<string>> words = [];
        foreach (string[] pair in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(Separator, 2)))
        {
            if (pair[0] == FailureMark)
            {
                failure ??= pair[1];
            }
            else if (pair.Length == 2 && double.TryParse(pair[1], CultureInfo.InvariantCulture, out double value))
            {
                figures[pair[0]] = value;
            }
            else if (pair.Length == 2)
            {
                words.TryAdd(pair[0], []);
                words[pair[0]].Add(pair[1]);
            }
        }

        if (process.ExitCode != 0)
        {
            failure ??= $"it exited with code {process.ExitCode}";
        }

        return new TrialResult(name, figures, words, failure);
    }

    /// <returns>The process's exit code: 1 if the trial failed, with the reason written where the figures go.</returns>
    public static int RunHere(string name, WindowSize size)
    {
        try
        {
            return Measure(name, size);
        }
        catch (Exception exception)
        {
            string reason = exception.Message.Split('\n')[0].Trim();
            Console.WriteLine($"{FailureMark}{Separator}{exception.GetType().Name}: {reason}");
            return 1;
        }
    }

    public static void Give(string figure, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{figure}{Separator}{value}"));

    /// <summary>Gives a line of words under a name; a name may be given many.</summary>
    public static void Tell(string name, string words) =>
        Console.WriteLine($"{name}{Separator}{words.ReplaceLineEndings(" ")}");

    /// <summary>All that the process holds in memory: the managed heap, the libraries and the textures of a software driver.</summary>
    public static double ResidentMegabytes() => Environment.WorkingSet / (1024.0 * 1024);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }

    /// <summary>The least-squares line through the points.</summary>
    public static (double Intercept, double Slope) Line(IReadOnlyCollection<(double X, double Y)> points)
    {
        double meanX = points.Average(point => point.X);
        double meanY = points.Average(point => point.Y);
        double slope = points.Sum(point => (point.X - meanX) * (point.Y - meanY)) / points.Sum(point => Math.Pow(point.X - meanX, 2));
        return (meanY - (slope * meanX), slope);
    }

    private static int Measure(string name, WindowSize size) => name switch
    {
        nameof(BaselineTrial) => BaselineTrial.Measure(size),
        nameof(LaunchTrial.MeasureWaits) => LaunchTrial.MeasureWaits(),
        nameof(LaunchTrial) => MeasuredWindow.Run(size, LaunchTrial.Measure),
        nameof(SongTrial) => MeasuredWindow.Run(size, SongTrial.Measure),
        nameof(FillTrial) => MeasuredWindow.Run(size, FillTrial.Measure),
        nameof(MemoryTrial) => MeasuredWindow.Run(size, MemoryTrial.Measure),
        nameof(ScreensTrial) => MeasuredWindow.Run(size, ScreensTrial.Measure),
        nameof(PixelsTrial) => MeasuredWindow.Run(size, (window, host) => PixelsTrial.Measure(window, host, size)),
        nameof(NamesTrial) => NamesTrial.Run(size),
        _ when name.StartsWith(nameof(ScrollingTrial), StringComparison.Ordinal) => ScrollingTrial.Run(size, name.Split(':')[^1]),
        _ when name.StartsWith(nameof(SyncTrial), StringComparison.Ordinal) =>
            MeasuredWindow.Run(size, (window, host) => SyncTrial.Measure(window, host, name)),
        _ => throw new ArgumentException($"There is no trial \"{name}\".", nameof(name)),
    };
}
