namespace ZelmKeys.Gameplay;

// GAP: the singer's movement.
public sealed class CatMovement : Component
{
    public event Action? OnWinMeet { add { } remove { } }

    public required bool IsLeft { get; init; }
}
