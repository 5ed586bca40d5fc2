/*
 * Averages the frame rate over samples of at least half a second of real time.
 */
namespace ZelmKeys.Services;

/// <summary>Shows the frame rate and the memory in use to a tester.</summary>
public sealed class PerformanceReadOut : Component
{
    private const float SampleSeconds = 0.5f;
    private const int BytesPerMegabyte = 1024 * 1024;

    private float _seconds;
    private int _frames;

    public required Label Text { get; init; }

    protected override void Update()
    {
        _frames++;
        _seconds += Time.RealDelta;
        if (_seconds >= SampleSeconds)
        {
            // 30 frames in 0.5 s read 60 fps. The memory is the managed heap's, taken without
            // forcing a collection and cut to whole megabytes.
            Text.Text = $"{(int)MathF.Round(_frames / _seconds)} fps   {GC.GetTotalMemory(false) / BytesPerMegabyte} MB";
            (_frames, _seconds) = (0, 0);
        }
    }
}
