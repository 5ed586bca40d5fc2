namespace ZelmKeys.Events;

/// <summary>Draws one part of a hall: solid up to its fill line and a ghost above it, or finished and lit.</summary>
public sealed class PartLook : Component
{
    /// <summary>The height of the bright band under the fill line, in world units.</summary>
    private const float ShineDepth = 0.14f;
    private const float FlashSeconds = 0.6f;
    private const float BreathSeconds = 2.4f;

    private bool _isFilling;

    public required SpriteRenderer Renderer { get; init; }

    public required SpriteRenderer Ghost { get; init; }

    /// <summary>The same picture as light: the fill line's band, and the flash on completion.</summary>
    public required SpriteRenderer Shine { get; init; }

    /// <summary>Without one, only the decorations and the animation remain of a finished part.</summary>
    public required Sprite? CompleteSprite { get; init; }

    public required IReadOnlyList<SpriteRenderer> Decorations { get; init; }

    public required Rig? SkeletonAnim { get; init; }

    public required Transform FillPos { get; init; }

    public required ParticleSystem Sparks { get; init; }

    public void ShowFill(float fraction)
    {
        SetFilling(true);
        Rect bounds = Ghost.LocalBounds;
        FillPos.LocalPosition = new Vector2(0, bounds.Bottom + (bounds.Height * fraction));
        Shine.Color = Theme.Gold;
    }

    public void ShowComplete()
    {
        SetFilling(false);
        Renderer.Sprite = CompleteSprite;
        Renderer.ClipAbove = Shine.ClipAbove = Shine.ClipBelow = null;
        if (SkeletonAnim is { Data.Animations: [.., var animation] })
        {
            SkeletonAnim.Play(animation.Name, loop: true);
        }
    }

    public void Flash()
    {
        Shine.Enabled = true;
        Shine.Color = Theme.Gold.WithAlpha(0.8f);
        Shine.TweenAlpha(0, FlashSeconds).OnComplete(() => Shine.Enabled = false);
        Transform.LocalScale = new Vector2(1.05f, 0.94f);
        Transform.TweenScale(1, FlashSeconds).WithEase(Ease.OutBack);
    }

    // Clipping is in world heights, so it has to follow the hall as that moves.
    protected override void LateUpdate()
    {
        float breath = (float)Math.Sin(Time.RealNow * Math.Tau / BreathSeconds);
        if (_isFilling)
        {
            Renderer.ClipAbove = Shine.ClipAbove = Ghost.ClipBelow = FillPos.Y;
            Shine.ClipBelow = FillPos.Y - ShineDepth;
            Ghost.Color = Theme.QuietText.WithAlpha(0.42f + (0.14f * breath));
            return;
        }

        for (int i = 0; i < Decorations.Count; i++)
        {
            Decorations[i].Alpha = 0.46f + (0.14f * breath);
        }
    }

    private void SetFilling(bool isFilling)
    {
        Ghost.Enabled = Shine.Enabled = _isFilling = isFilling;
        SkeletonAnim?.SetActive(!isFilling);
        Decorations.SetActive(!isFilling);
    }
}
