namespace ZelmKeys.Gameplay;

/// <summary>The aids that a player can take into a play.</summary>
public enum BoosterType
{
    ExtraHearts,
    Magnet,
}
