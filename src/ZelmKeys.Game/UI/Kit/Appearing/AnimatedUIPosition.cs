/*
 * Gives the inherited slide its ends from two other objects, whose positions are read when an
 * animation starts.
 */
namespace ZelmKeys.UI;

/// <summary>Slides between the positions of two other objects.</summary>
public class AnimatedUIPosition : AnimatedSlide
{
    public Transform? AppearPosition { get; set; }

    public Transform? DisappearPosition { get; set; }

    protected override Vector2 Place
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>
    /// Null while no object is set; the entrance then makes no tween and leaves the element
    /// inactive if it was.
    /// </summary>
    protected override Vector2? ShownPlace => AppearPosition?.Position;

    protected override Vector2? HiddenPlace => DisappearPosition?.Position;
}
