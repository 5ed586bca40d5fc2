namespace ZelmKeys.Economy;

/// <summary>Seasonal touches.</summary>
public static class EventCustom
{
    /// <summary>The ids of the themes that bring seasonal particles to the stage; none out of season.</summary>
    private static readonly string[] ChristmasEventKey = [];

    public static bool IsChristmasEvent() => ChristmasEventKey.Contains(ItemInventoryManager.StoredThemeId);
}
