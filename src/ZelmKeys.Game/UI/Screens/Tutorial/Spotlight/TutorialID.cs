namespace ZelmKeys.UI;

/// <summary>The features that are pointed out once. Their names are part of stored keys.</summary>
public enum TutorialID
{
    None,
    Skins,
    Songs,
    Inventory,
    EndLess,
    GameMode,
    BoosterExtraHeart,
    BoosterMagnet,
    RhythmDuel,
    JoinRhythmDuel,
}
