namespace ZelmKeys.UI;

/// <summary>Where a tutorial's message stands in relation to its target.</summary>
public enum MessagePosition
{
    Center,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Left,
    Right,
    Above,
    Below,
}
