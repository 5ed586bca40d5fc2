/*
 * Chains three scale tweens on the transform handed to RunAnim, each starting from the scale the
 * one before it reached.
 */
namespace ZelmKeys.UI;

/// <summary>Pops a window open in three steps: too large, too small, just right.</summary>
public sealed class OpenPopupAnim : Component
{
    public float TimeStep1 { get; init; } = 0.5f;

    public float TimeStep2 { get; init; } = 0.25f;

    public float TimeStep3 { get; init; } = 0.15f;

    public Vector2 Step1Scale { get; init; } = new(1.5f);

    public Vector2 Step2Scale { get; init; } = new(0.8f);

    public Vector2 Step3Scale { get; init; } = Vector2.One;

    public void RunAnim(Transform popupTf, float delayCall)
    {
        // Zero before the delay begins, so the window does not show at full size while it waits.
        popupTf.LocalScale = Vector2.Zero;
        // With the defaults the scale runs 0, 1.5, 0.8, 1 in 0.5 + 0.25 + 0.15 = 0.9 seconds after
        // the delay.
        Tween.Sequence(popupTf)
            .AppendInterval(delayCall)
            .Append(popupTf.TweenScale(Step1Scale, TimeStep1).WithEase(Ease.InQuad))
            .Append(popupTf.TweenScale(Step2Scale, TimeStep2))
            .Append(popupTf.TweenScale(Step3Scale, TimeStep3).WithEase(Ease.InQuad));
    }
}
