/*
 * Supplies ISAdUnitLogic with the type, wording, tracking and vendor factory for interstitials;
 * choosing, loading and replacing units all happen in the base.
 */
namespace ZelmKeys.Sdk;

/// <summary>The mediation's interstitial units.</summary>
internal sealed class ISInterstitialAdUnitLogic() : ISAdUnitLogic(AdEventTracking.Interstitial)
{
    public override AdType AdType => AdType.Interstitial;

    protected override string Noun => "interstitial";

    protected override string NothingReadyReport => "[IS] No interstitial ad ready to show";

    protected override IFullScreenAd CreateAd(string adUnitId) => Vendor.Mediation.CreateInterstitial(adUnitId);
}
