namespace ZelmKeys.Economy;

/// <summary>How an avatar or a banner is obtained.</summary>
public enum UnlockType
{
    Free,
    Locked,
    UnlockPad,
    Event,
    Ads,
}
