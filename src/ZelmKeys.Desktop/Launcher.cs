using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using ZelmKeys.Engine.Hosting;
using ZelmKeys.Engine.Storage;

namespace ZelmKeys.Desktop;

/// <summary>Finds the folders, makes sure that the game can run here, and runs its window.</summary>
internal static class Launcher
{
    public const string DataFolderVariable = "ZELM_DATA_DIR";

    /// <summary>
    /// Set, to anything, where nobody is at the screen to close a message box, as under test: why the game could not go on
    /// is then told only on standard error and in the log.
    /// </summary>
    public const string UnattendedVariable = "ZELM_UNATTENDED";

    private const string Title = "Zelm Lilt";

    /// <returns>The process's exit code.</returns>
    public static int Run(Func<HostEnvironment, GameWindow> createWindow)
    {
        NativeHeap.ReturnLargeBlocks();
        string dataFolder = FindDataFolder();
        LogFile.Keep(dataFolder, TimeProvider.System);
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => LastChance(fault.ExceptionObject, dataFolder);
        string? failure;
        try
        {
            failure = RunIn(dataFolder, createWindow);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            failure = Stopped(exception, dataFolder);
        }

        // Told once the window and the data folder have been let go, so that the game can be started again meanwhile.
        return failure is null ? 0 : Tell(failure);
    }

    public static string FindDataFolder() => Path.GetFullPath(
        Environment.GetEnvironmentVariable(DataFolderVariable) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(ApplicationDataFolder(CurrentPlatform, Environment.GetEnvironmentVariable, HomeFolder), "ZelmLilt"));

    /// <summary>
    /// Where the platform keeps the data of a player's applications: the roaming folder on Windows, Application Support in
    /// the library on macOS, and elsewhere the XDG data folder, which must be absolute to count.
    /// </summary>
    internal static string ApplicationDataFolder(OSPlatform platform, Func<string, string?> variable, string home)
    {
        if (platform == OSPlatform.Windows)
        {
            return variable("APPDATA") is { Length: > 0 } roaming ? roaming : Path.Combine(home, "AppData", "Roaming");
        }

        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support");
        }

        return variable("XDG_DATA_HOME") is { } data && Path.IsPathFullyQualified(data) ? data : Path.Combine(home, ".local", "share");
    }

    private static OSPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    private static string HomeFolder => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>Ctrl+C and the system's shutdown end the game as closing its window does. A second signal ends it outright.</summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Host.IsQuitRequested;
        Host.Quit();
    }

    private static void OpenInBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Error($"No browser could be opened: {exception.Message}");
        }
    }

    /// <returns>Why the game could not start, or null once it has run and been closed.</returns>
    private static string? RunIn(string dataFolder, Func<HostEnvironment, GameWindow> createWindow)
    {
        using var claim = DataFolderLock.Take(dataFolder);
        switch (claim.Claim)
        {
            case DataFolderLock.State.Unreadable:
                return Failed(StartFailure.UnreadableLock(DataFolderLock.PathIn(dataFolder), claim.Reason ?? ""));
            case DataFolderLock.State.HeldElsewhere when FrontRequest.Send(dataFolder):
                // Whoever opens the game again most likely looks for the window that is open already.
                Console.Error.WriteLine($"Zelm Lilt is already running with the data folder {dataFolder}. Its window has been brought to the front.");
                return null;
            case DataFolderLock.State.HeldElsewhere:
                return Failed(StartFailure.NotAnswering(dataFolder, DataFolderLock.Holder(dataFolder)));
        }

        if (!Sdl.HasDisplay())
        {
            return Failed(StartFailure.NoDisplay);
        }

        if (!TryFindAssetFolder(out string? assets))
        {
            return Failed(StartFailure.NoAssets(AppContext.BaseDirectory));
        }

        using var frontRequests = FrontRequest.Listen(dataFolder);
        try
        {
            using GameWindow window = createWindow(new HostEnvironment
            {
                DataFolder = dataFolder,
                AssetFolder = assets,
                HomeFolder = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                Calendar = TimeProvider.System,
                Random = new Random(),
                OpenAddress = OpenInBrowser,
                AskForFile = FileDialog.Ask,
            });
            window.FrontRequests = frontRequests;
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
            using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
            return RunToTheEnd(window, dataFolder);
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            return Failed(StartFailure.NoOpenGl);
        }
    }

    /// <summary>Runs the window until it closes. Whatever ends it, what the player has earned is written first.</summary>
    /// <returns>Why the game stopped, or null once the player has closed it.</returns>
    private static string? RunToTheEnd(GameWindow window, string dataFolder)
    {
        try
        {
            window.Run();
            return null;
        }
        catch (Exception fault) when (fault is not NoSuitableGraphicsDeviceException)
        {
            Log.Exception(fault);
            return Stopped(fault, dataFolder);
        }
        finally
        {
            // A fault that escapes the loop skips the window's own end, which writes the preferences.
            Prefs.Flush();
        }
    }

    private static string Stopped(Exception fault, string dataFolder) => StartFailure.Stopped(fault, LogFile.PathIn(dataFolder));

    private static bool TryFindAssetFolder([NotNullWhen(true)] out string? assets)
    {
        try
        {
            assets = HostEnvironment.FindAssetFolder();
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            assets = null;
            return false;
        }
    }

    /// <summary>
    /// For an exception on any other thread, which ends the process once this returns: what the player earned is written,
    /// and the player told why the game went.
    /// </summary>
    private static void LastChance(object fault, string dataFolder)
    {
        var exception = fault as Exception ?? new InvalidOperationException($"A fault of another kind: {fault}");
        Log.Exception(exception);
        try
        {
            Prefs.Flush();
        }
        catch (Exception failure)
        {
            // Whatever stops the last write, the fault is still told.
            Log.Error($"The preferences could not be written on the way out: {failure.Message}");
        }

        Tell(Stopped(exception, dataFolder));
    }

    /// <summary>Tells why the game could not go on, on standard error and, with somebody at the screen, in a box.</summary>
    /// <returns>The process's exit code.</returns>
    private static int Tell(string failure)
    {
        Console.Error.WriteLine(failure);
        if (Environment.GetEnvironmentVariable(UnattendedVariable) is not { Length: > 0 })
        {
            Sdl.ShowError(Title, failure);
        }

        return 1;
    }

    private static string Failed(string reason)
    {
        Log.Error(reason);
        return reason;
    }
}
