using System.Diagnostics;

namespace ZelmKeys.Desktop;

/// <summary>
/// Estimates how long after a frame begins its picture is seen: the time that recent frames took from their start until
/// their picture had been presented, and then half the time between frames, since a picture stays until the next replaces
/// it, and is seen on average in the middle of that.
/// </summary>
internal sealed class PictureDelay
{
    // Frames enough that a stall or two moves neither median, few enough to follow a resize within a second.
    private const int Window = 31;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double[] _untilPresented = new double[Window];
    private readonly double[] _betweenFrames = new double[Window];
    private readonly double[] _sorted = new double[Window];
    private int _count;
    private double _frameStart = double.NaN;
    private double _previousStart = double.NaN;

    /// <summary>Seconds from the start of the frame that begins now until its picture is seen.</summary>
    public double UntilSeen { get; private set; }

    /// <summary>Call it where the frame reads its clocks.</summary>
    public void FrameStarted()
    {
        (_previousStart, _frameStart) = (_frameStart, _clock.Elapsed.TotalSeconds);
        UntilSeen = _count == 0 ? 0 : Median(_untilPresented) + (Median(_betweenFrames) / 2);
    }

    /// <summary>Call it once the frame's picture has gone to the display.</summary>
    public void Presented()
    {
        if (double.IsNaN(_frameStart))
        {
            return;
        }

        double untilPresented = _clock.Elapsed.TotalSeconds - _frameStart;
        _untilPresented[_count % Window] = untilPresented;
        _betweenFrames[_count % Window] = double.IsNaN(_previousStart) ? untilPresented : _frameStart - _previousStart;
        _count++;
    }

    private double Median(double[] recent)
    {
        int known = Math.Min(_count, Window);
        Array.Copy(recent, _sorted, known);
        Array.Sort(_sorted, 0, known);
        return _sorted[known / 2];
    }
}
