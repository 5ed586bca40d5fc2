using System.Diagnostics;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>From the start of the process until home takes a press on a button, and home's first seconds.</summary>
internal static class LaunchTrial
{
    public const string Seconds = "seconds";
    public const string HomeLongest = "home's longest frame";

    private const double HomeSeconds = 3;

    public static void Measure(MeasuredWindow window, HeadlessHost host)
    {
        // From the first frame that shows home, rather than the start-up picture over it.
        double longest = 0;
        window.FrameEnded += frame =>
            longest = SceneLoader.ActiveScene == GameScenes.Main && !SplashCover.IsCovering ? Math.Max(longest, frame.Whole) : longest;
        host.ReachHome();
        using var process = Process.GetCurrentProcess();
        Trial.Give(Seconds, (DateTime.Now - process.StartTime).TotalSeconds);
        host.Advance(HomeSeconds);
        Trial.Give(HomeLongest, longest);
    }

    /// <summary>The same start-up in virtual time, where work takes none and only the waits remain.</summary>
    public static int MeasureWaits()
    {
        new HeadlessHost(Launcher.FindDataFolder(), HostEnvironment.FindAssetFolder(), DateTime.UtcNow, seed: 1).ReachHome();
        Trial.Give(Seconds, Time.RealNow);
        MainLoop.Stop();
        return 0;
    }
}
