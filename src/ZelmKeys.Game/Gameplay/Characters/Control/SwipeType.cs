namespace ZelmKeys.Gameplay;

/// <summary>A half of the screen.</summary>
public enum SwipeType
{
    Left,
    Right,
}
