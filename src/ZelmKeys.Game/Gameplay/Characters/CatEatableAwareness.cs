namespace ZelmKeys.Gameplay;

/// <summary>Marks where on a singer notes are caught.</summary>
public sealed class CatEatableAwareness : Component
{
    /// <summary>The mouth.</summary>
    public required Transform EatPosition { get; init; }
}
