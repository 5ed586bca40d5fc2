namespace ZelmKeys.Vendors;

/// <summary>The cards that stand in for ads and for the consent form. The game draws them, so that they share its look.</summary>
public interface IVendorCards
{
    /// <summary>Whether a full-screen card is up. There is room for only one.</summary>
    bool IsCovering { get; }

    void ShowInterstitial(Action onClicked, Action onClosed);

    void ShowAppOpen(Action onClicked, Action onClosed);

    /// <summary>Calls <paramref name="onWatched"/> after that many real seconds, unless the player has closed it by then.</summary>
    void ShowRewarded(float seconds, Action onClicked, Action onWatched, Action onClosed);

    void ShowBanner(Action onClicked);

    void HideBanner();

    /// <param name="onAnswered">Receives whether the player allows personalised ads.</param>
    void ShowConsentForm(Action<bool> onAnswered);
}
