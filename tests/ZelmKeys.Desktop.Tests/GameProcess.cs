using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace ZelmKeys.Desktop.Tests;

/// <summary>
/// The real program, started as a player would start it but with no sound device, and unless asked otherwise, with nobody
/// at the screen to close a message box.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public GameProcess(string display, string dataFolder, bool isAttended = false)
        : this(Program(AppContext.BaseDirectory), display, dataFolder, isAttended)
    {
    }

    /// <param name="dataFolder">Where it keeps its files, or null for the platform's own place.</param>
    /// <param name="isAttended">Whether the program may show a message box, which then waits for the test to close it.</param>
    /// <param name="variables">More of its environment, laid over the rest.</param>
    public GameProcess(ProcessStartInfo start, string display, string? dataFolder, bool isAttended = false, IReadOnlyDictionary<string, string>? variables = null)
    {
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = "";
        start.Environment["SDL_AUDIODRIVER"] = "none";
        start.Environment.Remove(Launcher.DataFolderVariable);
        if (dataFolder is not null)
        {
            start.Environment[Launcher.DataFolderVariable] = dataFolder;
        }

        start.Environment.Remove(Launcher.UnattendedVariable);
        if (!isAttended)
        {
            start.Environment[Launcher.UnattendedVariable] = "1";
        }

        foreach ((string name, string value) in variables ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Waits for its end, and answers with the exit code and what it complained of.</summary>
    public (int Code, string Errors) AwaitExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _errors.Result.Trim());
    }

    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.False(_process.HasExited, _process.HasExited ? $"The game ended: {_errors.Result}" : "");
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, $"Still not: {what}");
            Thread.Sleep(10);
        }
    }

    /// <summary>Waits for the window, puts it in the display's corner with the focus, and answers with its id.</summary>
    public string AwaitWindow(VirtualDisplay display)
    {
        string window = AwaitWindowWhereItOpens(display);
        display.Do("windowmove", window, "0", "0", "windowfocus", window);
        return window;
    }

    /// <summary>Waits for the window, gives it the focus where it is, and answers with its id.</summary>
    public string AwaitWindowWhereItOpens(VirtualDisplay display)
    {
        string window = "";
        Await(() => (window = display.Do("search", "--onlyvisible", "--name", "^Zelm Lilt$")).Length > 0);
        display.Do("windowfocus", window);
        return window;
    }

    /// <summary>What starts the game's program in that folder.</summary>
    public static ProcessStartInfo Program(string folder) => new("dotnet", [Path.Combine(folder, "ZelmLilt.dll")]);

    /// <summary>
    /// Waits for the program's message box, which a window manager gives the focus, and closes it as a player would, with
    /// Enter. The program must wait for that.
    /// </summary>
    public void CloseMessageBox(VirtualDisplay display)
    {
        Await(() => display.Do("getactivewindow", "getwindowname") == "Zelm Lilt");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(_process.HasExited, "The game did not wait for its message box to be closed.");
        display.Do("key", "Return");
    }

    /// <summary>A file that the game may be writing, or empty while there is none.</summary>
    public static string ReadWhileRunning(string file)
    {
        if (!File.Exists(file))
        {
            return "";
        }

        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>Asks it to end, as the system does when it shuts down.</summary>
    public void Terminate() => Process.Start("sh", ["-c", $"kill {_process.Id}"]).Dispose();

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
