namespace ZelmKeys.Economy;

/// <summary>Whether a daily reward is free or asks for a video.</summary>
public enum DailyRewardType
{
    Free,
    Ads,
}
