namespace ZelmKeys.Sdk;

/// <summary>Connects the ads module to one vendor.</summary>
public interface IAdAdapter
{
    /// <summary>Null until the adapter has been started.</summary>
    AdLogic? Interstitial { get; }

    /// <inheritdoc cref="Interstitial"/>
    AdLogic? RewardVideo { get; }

    void HandleBeforeAdShow();

    void HandleAfterAdShow();

    void ShowBanner(BannerPosition position);

    void HideBanner();

    void SetUserId(string userId);
}
