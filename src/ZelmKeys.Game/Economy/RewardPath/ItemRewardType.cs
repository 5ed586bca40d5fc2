namespace ZelmKeys.Economy;

/// <summary>What a step of the reward path gives.</summary>
public enum ItemRewardType
{
    Song,
    Avatar,
    Banner,
    Pad,
    Tile,
    Theme,
    Ticket,
    Coin,
}
