/*
 * Lights the glow either by a plain fade to full strength or by a volume that sets both size and
 * opacity. Each call first stops the running tweens through Restart, so the newest request wins.
 */
namespace ZelmKeys.Gameplay;

/// <summary>A glow around a pad, in the colour of the singer in use on its side.</summary>
public sealed class PadGlowEffectObject : PadEffectObject
{
    private const float VolumeSeconds = 0.2f;

    public override PadEffect EffectName => PadEffect.Glow;

    public required bool IsLeft { get; init; }

    public required float MinScale { get; init; }

    public required float MaxScale { get; init; }

    /// <summary>
    /// Looked up at each activation, and white when no singer is in use on that side.
    /// </summary>
    private Color MainColor =>
        ItemInventoryManager.GetPadInUse(IsLeft ? TypePad.Man : TypePad.Woman)?.PadDetail.MainColor ?? Color.White;

    public override void Activate()
    {
        Restart(isActive: true);
        Picture.Color = MainColor.WithAlpha(0);
        Picture.TweenAlpha(1, FadeInSeconds);
    }

    public override void Activate(float volume)
    {
        Restart(isActive: true);
        // Keeps the present opacity, so repeated calls move on from what is showing. At volume 0.5
        // the size jumps halfway between the two scales and the opacity eases to 0.5.
        Picture.Color = MainColor.WithAlpha(Picture.Alpha);
        Picture.Transform.LocalScale = new Vector2(Maths.Lerp(MinScale, MaxScale, volume));
        Picture.TweenAlpha(Maths.Clamp01(volume), VolumeSeconds);
    }

    public override void Deactivate()
    {
        Restart(isActive: false);
        Picture.Alpha = 1;
        Picture.TweenAlpha(0, FadeOutSeconds);
    }
}
