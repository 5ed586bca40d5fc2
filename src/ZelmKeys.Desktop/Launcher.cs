using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using ZelmKeys.Engine.Hosting;
using ZelmKeys.Engine.Storage;

namespace ZelmKeys.Desktop;

/// <summary>Finds the folders, makes sure that the game can run here, and runs its window.</summary>
internal static class Launcher
{
    public const string DataFolderVariable = "ZELM_DATA_DIR";

    /// <returns>The process's exit code.</returns>
    public static int Run(Func<HostEnvironment, GameWindow> createWindow)
    {
        NativeHeap.ReturnLargeBlocks();
        string dataFolder = FindDataFolder();
        using var claim = DataFolderLock.Take(dataFolder);
        if (claim.IsHeldElsewhere)
        {
            return Fail($"Zelm Lilt is already running with the data folder {dataFolder}.");
        }

        if (!Sdl.HasDisplay())
        {
            return Fail("Zelm Lilt needs a display to open its window on, and found none.");
        }

        try
        {
            using GameWindow window = createWindow(new HostEnvironment
            {
                DataFolder = dataFolder,
                AssetFolder = HostEnvironment.FindAssetFolder(),
                HomeFolder = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                Calendar = TimeProvider.System,
                Random = new Random(),
                OpenAddress = OpenInBrowser,
                AskForFile = FileDialog.Ask,
            });
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
            using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
            return RunToTheEnd(window);
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            return Fail("Zelm Lilt needs OpenGL, which this display does not offer.");
        }
    }

    /// <summary>Runs the window until it closes. Whatever ends it, what the player has earned is written first.</summary>
    private static int RunToTheEnd(GameWindow window)
    {
        try
        {
            window.Run();
            return 0;
        }
        catch (Exception fault) when (fault is not NoSuitableGraphicsDeviceException)
        {
            Log.Exception(fault);
            return Fail("Zelm Lilt stopped on a fault of its own, which game.log tells of.");
        }
        finally
        {
            // A fault that escapes the loop skips the window's own end, which writes the preferences.
            Prefs.Flush();
        }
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

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
