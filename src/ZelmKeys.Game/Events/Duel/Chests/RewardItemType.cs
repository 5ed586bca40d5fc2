namespace ZelmKeys.Events;

/// <summary>The kinds of reward that have an icon. SkipIts are tickets.</summary>
public enum RewardItemType
{
    Coin = 0,
    Magnet = 1,
    ExtraHeart = 2,
    SkipIts = 3,
    Other = 4,
}
