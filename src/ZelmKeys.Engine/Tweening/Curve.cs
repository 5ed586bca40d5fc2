/*
 * Joins the keys with cubic pieces: the public constructor works out a slope for each key, and
 * Evaluate finds the two keys around a time and has Between blend their values and slopes. Key
 * times must strictly rise, since slopes and spans are divided by their differences.
 */
namespace ZelmKeys.Engine.Tweening;

/// <summary>A smooth function through keys given in time order. It never overshoots a key, and is flat outside them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;
    private readonly float[] _slopes;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = keys;
        _slopes = new float[keys.Length];
        // The first and last slopes stay 0, so the curve levels out at its ends. Inner slopes of 1
        // before and 3 after a key give 1.5.
        for (int i = 1; i < keys.Length - 1; i++)
        {
            float before = SlopeAfter(i - 1);
            float after = SlopeAfter(i);

            // The harmonic mean is never steep enough to carry the curve past the next key.
            _slopes[i] = before * after > 0 ? 2 * before * after / (before + after) : 0;
        }
    }

    private Curve((float Time, float Value)[] keys, float[] slopes)
    {
        _keys = keys;
        _slopes = slopes;
    }

    public static Curve Linear { get; } = new([(0, 0), (1, 1)], [1, 1]);

    public static Curve EaseInOut { get; } = new((0, 0), (1, 1));

    public static Curve Constant(float value) => new((0, value));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (int i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                return Between(i - 1, i, time);
            }
        }

        return _keys[^1].Value;
    }

    private float SlopeAfter(int key) => (_keys[key + 1].Value - _keys[key].Value) / (_keys[key + 1].Time - _keys[key].Time);

    private float Between(int left, int right, float time)
    {
        float span = _keys[right].Time - _keys[left].Time;
        float t = (time - _keys[left].Time) / span;
        float blend = float.Lerp(_keys[left].Value, _keys[right].Value, t * t * (3 - (2 * t)));
        // The blend alone is flat at both keys; this adds the slopes without moving the keys. For
        // Linear at 0.25 it is 0.15625 + 0.09375 = 0.25.
        return blend + (span * t * (1 - t) * (((1 - t) * _slopes[left]) - (t * _slopes[right])));
    }
}
