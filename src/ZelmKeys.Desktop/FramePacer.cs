using System.Diagnostics;

namespace ZelmKeys.Desktop;

/// <summary>Holds the loop to a frame rate where the display does not, and measures each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastStart;
    private double _due;

    /// <returns>The seconds since the previous frame began.</returns>
    public double WaitForFrame(int framesPerSecond)
    {
        double now = _clock.Elapsed.TotalSeconds;

        // A late frame is not made up for with a burst of early ones.
        _due = Math.Max(_due + (1.0 / framesPerSecond), now);
        Thread.Sleep(TimeSpan.FromSeconds(_due - now));

        double start = _clock.Elapsed.TotalSeconds;
        (double length, _lastStart) = (start - _lastStart, start);
        return length;
    }
}
