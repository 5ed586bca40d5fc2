namespace ZelmKeys.Sdk;

/// <summary>The formats that the SDK's ads module serves.</summary>
public enum AdType
{
    Interstitial,
    VideoReward,
    Banner,
}
