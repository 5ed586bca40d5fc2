namespace ZelmKeys.Economy;

/// <summary>The preference keys of one kind of item. All but the last are followed by an item's id.</summary>
internal sealed record ItemKeys(
    string Unlocked,
    string Progress,
    string ProgressionCompleted,
    string ProgressionStatus,
    string CurrentProgression)
{
    // Players' saves hold these spellings, slips included.
    public static ItemKeys Pads { get; } =
        new("isPadUnlocked.", "padUnlocked", "padRewardUnlockedCompleted", "padProgressionStaus", "currenPadRewardUnlocked");

    public static ItemKeys Tiles { get; } =
        new("isTileUnlocked.", "tileUnlock", "tileRewardUnlockedCompleted", "tileProgressionStaus", "currentTileRewardUnlocked");

    public static ItemKeys Themes { get; } =
        new("isThemeUnlocked.", "themeUnlock", "themeRewardUnlockedCompleted", "themeProgressionStaus", "currentThemeRewardUnlocked");
}
