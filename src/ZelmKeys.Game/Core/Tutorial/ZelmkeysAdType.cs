namespace ZelmKeys.Core;

/// <summary>A kind of ad. A member's name is part of its impression counter's key.</summary>
public enum ZelmkeysAdType
{
    Interstitial,
    Rewarded,
    Banner,
    OpenAd,
}
