/*
 * Hands each of the three animators its own speed once, in Wake, so that the parts of one cat can
 * run at different paces.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Sets the pace of a cat whose tail, face and shadow are animated apart.</summary>
public sealed class CatAnimatorSpeed : Component
{
    /// <summary>
    /// Applies to each part whose speed is not set when the component is created.
    /// </summary>
    private const float DefaultSpeed = 0.1f;

    public required FrameAnimator TailAnimator { get; init; }

    public required FrameAnimator DefaultFaceAnimator { get; init; }

    public required FrameAnimator ShadowAnimator { get; init; }

    public float TailAnimSpeed { get; init; } = DefaultSpeed;

    public float DefaultFaceSpeed { get; init; } = DefaultSpeed;

    public float ShadowSpeed { get; init; } = DefaultSpeed;

    protected override void Wake()
    {
        TailAnimator.Speed = TailAnimSpeed;
        DefaultFaceAnimator.Speed = DefaultFaceSpeed;
        ShadowAnimator.Speed = ShadowSpeed;
    }
}
