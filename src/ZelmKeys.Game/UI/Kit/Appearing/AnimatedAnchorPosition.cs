/*
 * Gives the inherited slide its two ends as plain vectors in anchored coordinates, so neither end
 * is ever null and the slide is not skipped for want of one.
 */
namespace ZelmKeys.UI;

/// <summary>Slides between two anchored positions.</summary>
public sealed class AnimatedAnchorPosition : AnimatedSlide
{
    public Vector2 AppearPosition { get; set; }

    public Vector2 DisappearPosition { get; set; }

    protected override Vector2 Place
    {
        get => Transform.AnchoredPosition;
        set => Transform.AnchoredPosition = value;
    }

    protected override Vector2? ShownPlace => AppearPosition;

    protected override Vector2? HiddenPlace => DisappearPosition;
}
