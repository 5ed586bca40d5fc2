namespace ZelmKeys.Economy;

/// <summary>How a day of the daily reward stands.</summary>
public enum RewardUIState
{
    Locked,
    Available,
    Claimed,
}
