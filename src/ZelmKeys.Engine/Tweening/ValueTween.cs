/*
 * Reads the start value once, before the first Show, then sets a blend of start and end by eased
 * progress.
 */
namespace ZelmKeys.Engine.Tweening;

/// <summary>Takes one value from what it is at the start to an end value.</summary>
internal sealed class ValueTween<T>(
    Func<T> get, Action<T> set, T end, Func<T, T, float, T> lerp, Func<T, T, float> distance, float seconds, object? target)
    : Tween(seconds, target)
    where T : struct
{
    private T _start;

    private protected override void ReadStart()
    {
        _start = get();
        if (IsSpeedBased && Duration > 0)
        {
            // Until here Duration held units a second: distance 10 at 5 gives 2 seconds.
            Duration = distance(_start, end) / Duration;
        }
    }

    private protected override void Show(double position)
    {
        // A rewind passes negative infinity, which clamps to 0; a zero Duration at position 0
        // gives 1.
        float time = position >= Duration ? 1 : (float)Math.Max(position / Duration, 0);
        set(lerp(_start, end, EaseCurve?.Evaluate(time) ?? Ease.Evaluate(time)));
    }
}
