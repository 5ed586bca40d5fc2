namespace ZelmKeys.Vendors;

/// <summary>A loaded app-open ad. It can be shown once.</summary>
public interface IAppOpenAd
{
    /// <summary>What it earned, in millionths of the currency, and the currency's code.</summary>
    event Action<long, string>? Paid;

    event Action? Clicked;

    event Action? Opened;

    event Action? Closed;

    event Action<VendorError>? Failed;

    bool CanShowAd();

    void Show();

    void Destroy();
}
