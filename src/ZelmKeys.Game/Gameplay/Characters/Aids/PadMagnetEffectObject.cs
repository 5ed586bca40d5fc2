/*
 * Keeps the field's picture and the pull in step. The pull is a flag that PadSnapTarget reads in
 * its Update, so it switches at once while the picture is still fading and scaling.
 */
namespace ZelmKeys.Gameplay;

/// <summary>The magnet booster on a pad: its field's picture, and the switch of its pull.</summary>
public sealed class PadMagnetEffectObject : PadEffectObject
{
    public const float ShownScale = 0.32f;

    private const float ScaleSeconds = 0.3f;

    public override PadEffect EffectName => PadEffect.Magnet;

    public required PadSnapTarget SnapTarget { get; init; }

    public override void Activate()
    {
        SnapTarget.IsAttractSnapTarget = true;
        Restart(isActive: true);
        Picture.TweenAlpha(1, FadeInSeconds);
        Picture.Transform.TweenScale(ShownScale, ScaleSeconds);
    }

    /// <summary>
    /// The magnet has no degrees: a volume of 0 also turns it fully on.
    /// </summary>
    public override void Activate(float volume) => Activate();

    public override void Deactivate()
    {
        SnapTarget.IsAttractSnapTarget = false;
        Restart(isActive: false);
        Picture.TweenAlpha(0, FadeOutSeconds);
        Picture.Transform.TweenScale(0, ScaleSeconds);
    }

    public override void Clear()
    {
        // The base class only hides the picture; without this the pull would go on unseen.
        SnapTarget.IsAttractSnapTarget = false;
        base.Clear();
    }
}
