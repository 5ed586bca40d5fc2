/*
 * Gives the base class the interstitial's settings, format and revenue, and draws its card once
 * the base has found that it may be shown.
 */
namespace ZelmKeys.Vendors;

/// <summary>A card that the player may close at once.</summary>
internal sealed class LocalInterstitialAd(string adUnitId, Action<ImpressionData> report) : LocalFullScreenAd(adUnitId, report)
{
    protected override LocalAdBehaviour Behaviour => LocalAdSettings.Current.Interstitial;

    protected override string Format => ImpressionData.InterstitialFormat;

    protected override double Revenue => 0.004;

    protected override void ShowCard(Action onClosed) => Vendor.Cards.ShowInterstitial(RaiseClicked, onClosed);
}
