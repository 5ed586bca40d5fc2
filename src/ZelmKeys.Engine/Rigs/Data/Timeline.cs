namespace ZelmKeys.Engine.Rigs;

/// <summary>The keys of one channel of a <see cref="RigPose"/>, in order of time. The first and last hold beyond the ends.</summary>
internal sealed class Timeline(int channel, bool isStepped, Timeline.Key[] keys)
{
    public void Apply(float time, RigPose pose) => pose.Values[channel] = ValueAt(time);

    private float ValueAt(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        Key from = keys[Math.Max(next - 1, 0)];
        if (isStepped || next == 0 || next == keys.Length)
        {
            return from.Value;
        }

        Key to = keys[next];
        return float.Lerp(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>A value at a time in seconds, and the ease by which it is reached.</summary>
    public readonly record struct Key(float Time, float Value, Ease Ease);
}
