namespace ZelmKeys.Sdk;

/// <summary>What a show request reports while it finds out whether there is an ad to show.</summary>
public enum AdShowReadyStatus
{
    None,

    /// <summary>The device has no network.</summary>
    Wifi3GDisabled,

    /// <summary>There is a network, but the internet does not answer.</summary>
    NoInternet,
    WaitForAd,
    TimeOut,
    Ready,
}
