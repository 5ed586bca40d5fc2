/*
 * Adapts ISAdUnitLogic to rewarded videos, adding the reward event and the current request's
 * placement name.
 */
namespace ZelmKeys.Sdk;

/// <summary>The mediation's rewarded-video units.</summary>
internal sealed class ISRewardedAdUnitLogic() : ISAdUnitLogic(AdEventTracking.Rewarded)
{
    public override AdType AdType => AdType.VideoReward;

    protected override string Noun => "rewarded video";

    protected override string NothingReadyReport => "[IS] No rewarded video ready to show";

    protected override string? PlacementName => QorvKit.Ads.Context?.PlacementName is { Length: > 0 } name ? name : null;

    protected override IFullScreenAd CreateAd(string adUnitId)
    {
        IRewardedAd ad = Vendor.Mediation.CreateRewarded(adUnitId);
        // Hooked at creation, so a recreated unit reports its reward too; without that no request
        // could succeed.
        ad.Rewarded += OnAdReward;
        return ad;
    }
}
