namespace ZelmKeys.Engine.Animation;

/// <summary>One state of a <see cref="FrameAnimator"/>.</summary>
/// <param name="Length">Seconds.</param>
/// <param name="Show">Puts the animated things as they are at a fraction of the clip, from 0 to 1.</param>
public sealed record AnimationClip(string Name, float Length, Action<float> Show)
{
    public bool Loops { get; init; }

    /// <summary>A clip that shows the pictures one after another.</summary>
    public static AnimationClip Frames(string name, float length, Action<Sprite> show, params Sprite[] frames) =>
        new(name, length, fraction => show(frames[Math.Min((int)(fraction * frames.Length), frames.Length - 1)]));
}
