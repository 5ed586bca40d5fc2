using System.Diagnostics;

namespace ZelmKeys.Desktop.Tests;

/// <summary>A Windows of a test's own: a fresh Wine prefix, whose processes end with it.</summary>
internal sealed class WinePrefix : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-wine-");

    public WinePrefix()
    {
        // Without its runtime and browser the prefix asks for nothing to be downloaded. The game needs neither.
        var start = new ProcessStartInfo("wineboot", ["--init"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process boot = Process.Start(Prepare(start, "mscoree,mshtml=")) ?? throw new InvalidOperationException("wineboot did not start.");
        Task<string> errors = boot.StandardError.ReadToEndAsync();
        string output = boot.StandardOutput.ReadToEnd();
        boot.WaitForExit();
        Assert.True(boot.ExitCode == 0, $"wineboot failed:\n{output}\n{errors.Result}");
    }

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, "wine")));

    /// <summary>What starts the program in this prefix. Its loader of managed code must stay on, or no .NET program loads.</summary>
    public ProcessStartInfo Start(string program) => Prepare(new ProcessStartInfo("wine", [program]), "mshtml=");

    /// <summary>A folder in the roaming application data of the prefix's user, who is named after the one running it.</summary>
    public string RoamingFolder(string name) =>
        Path.Combine(Assert.Single(Directory.GetDirectories(Path.Combine(_folder.FullName, "drive_c", "users"), Environment.UserName)), "AppData", "Roaming", name);

    public void Dispose()
    {
        using (Process? server = Process.Start(Prepare(new ProcessStartInfo("wineserver", ["--kill"]), "")))
        {
            server?.WaitForExit();
        }

        _folder.Delete(recursive: true);
    }

    private ProcessStartInfo Prepare(ProcessStartInfo start, string overrides)
    {
        start.Environment["WINEPREFIX"] = _folder.FullName;
        start.Environment["WINEDEBUG"] = "-all";
        start.Environment["WINEDLLOVERRIDES"] = overrides;
        start.Environment["DISPLAY"] = "";
        return start;
    }
}
