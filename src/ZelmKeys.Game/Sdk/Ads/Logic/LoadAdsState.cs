namespace ZelmKeys.Sdk;

/// <summary>How far one type of ad is with loading.</summary>
public enum LoadAdsState
{
    None,
    Requesting,
    Ready,
}
