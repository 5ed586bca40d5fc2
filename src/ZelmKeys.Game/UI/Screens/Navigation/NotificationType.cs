namespace ZelmKeys.UI;

/// <summary>What a badge counts. The names are part of stored keys.</summary>
public enum NotificationType
{
    Character,
    Achievement,
    Shop,
    Song,
    Accessories,
    Food,
    DailyReward,
}
