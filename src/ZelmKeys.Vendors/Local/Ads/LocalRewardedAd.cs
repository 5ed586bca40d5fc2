namespace ZelmKeys.Vendors;

/// <summary>A card that rewards after a few seconds, and may be closed before.</summary>
internal sealed class LocalRewardedAd(string adUnitId, Action<ImpressionData> report) : LocalFullScreenAd(adUnitId, report), IRewardedAd
{
    public event Action? Rewarded;

    protected override LocalAdBehaviour Behaviour => LocalAdSettings.Current.Rewarded;

    protected override string Format => ImpressionData.RewardedFormat;

    protected override double Revenue => 0.012;

    protected override void ShowCard(Action onClosed) =>
        Vendor.Cards.ShowRewarded(LocalAdSettings.Current.RewardSeconds, RaiseClicked, () => Rewarded?.Invoke(), onClosed);
}
