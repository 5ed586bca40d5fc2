namespace ZelmKeys.Engine.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>One thing that a finger did. The position is in reference pixels from the bottom left of the screen.</summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position)
{
    public const int MouseId = 0;
}
