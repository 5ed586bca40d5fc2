namespace ZelmKeys.Vendors;

/// <summary>A video that earns a reward when it is watched to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action? Rewarded;
}
