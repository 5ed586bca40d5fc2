/*
 * Each full-screen call builds a new card and presents it, and the card destroys itself when
 * dismissed. The banner is built once, kept in a field, and then only switched on and off.
 */
namespace ZelmKeys.Services;

/// <summary>Draws the local vendors' cards over everything else. They outlive scene loads, as a vendor's own views would.</summary>
public sealed class VendorCards : IVendorCards
{
    private BannerCard? _banner;

    /// <summary>
    /// The banner does not count, since it is no FullScreenCard.
    /// </summary>
    public bool IsCovering => FullScreenCard.Current is not null;

    public void ShowInterstitial(Action onClicked, Action onClosed) => Present(AdCardLayout.BuildInterstitial(onClicked, onClosed));

    public void ShowAppOpen(Action onClicked, Action onClosed) => Present(AdCardLayout.BuildAppOpen(onClicked, onClosed));

    public void ShowRewarded(float seconds, Action onClicked, Action onWatched, Action onClosed) =>
        Present(AdCardLayout.BuildRewarded(seconds, onClicked, onWatched, onClosed));

    public void ShowConsentForm(Action<bool> onAnswered) => Present(ConsentCardLayout.Build(onAnswered));

    /// <summary>
    /// Only the first call builds the card, so that call's onClicked stays wired for later ones.
    /// </summary>
    public void ShowBanner(Action onClicked) => (_banner ??= Present(BannerCardLayout.Build(onClicked))).Window.TurnOn();

    /// <summary>
    /// Does nothing before the first ShowBanner.
    /// </summary>
    public void HideBanner() => _banner?.Window.SetActive(false);

    private static T Present<T>(T card)
        where T : Component
    {
        card.Object.IsPersistent = true;
        Scene.Add(card.Object);
        return card;
    }
}
