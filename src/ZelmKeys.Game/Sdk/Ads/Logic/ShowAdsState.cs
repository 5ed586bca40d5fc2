namespace ZelmKeys.Sdk;

/// <summary>How far the latest show request for one type of ad has come.</summary>
public enum ShowAdsState
{
    None,
    ShowCalled,
    WaitForAd,
    Showing,
    ShowFail,
    ShowSuccess,
}
