using System.Diagnostics;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>From the start of the process until home takes a press on a button.</summary>
internal static class LaunchTrial
{
    public const string Seconds = "seconds";

    public static void Measure(MeasuredWindow window, HeadlessHost host)
    {
        host.ReachHome();
        using var process = Process.GetCurrentProcess();
        Trial.Give(Seconds, (DateTime.Now - process.StartTime).TotalSeconds);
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
