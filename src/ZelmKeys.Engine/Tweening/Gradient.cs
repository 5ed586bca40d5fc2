/*
 * Evaluate scans for the first key later than the given time and blends from the key before it;
 * times outside the keys get the nearest end's colour.
 */
namespace ZelmKeys.Engine.Tweening;

/// <summary>Colours blended linearly between keys given in time order.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = keys;
    }

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (int i = 1; i < _keys.Length; i++)
        {
            var (left, right) = (_keys[i - 1], _keys[i]);
            if (time < right.Time)
            {
                // With keys at 0 and 2, time 0.5 blends by 0.25. Keys sharing a time are stepped
                // over, so the divisor stays above zero.
                return Color.Lerp(left.Color, right.Color, (time - left.Time) / (right.Time - left.Time));
            }
        }

        return _keys[^1].Color;
    }
}
