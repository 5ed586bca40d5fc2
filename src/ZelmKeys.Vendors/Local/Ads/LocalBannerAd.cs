namespace ZelmKeys.Vendors;

/// <summary>The card at the foot of the screen. It counts as an impression each time it comes into view.</summary>
internal sealed class LocalBannerAd(string adUnitId, Action<ImpressionData> report) : LocalAd(adUnitId, report), IBannerAd
{
    private Routine? _appearing;
    private bool _isUp;

    protected override LocalAdBehaviour Behaviour => LocalAdSettings.Current.Banner;

    protected override string Format => ImpressionData.BannerFormat;

    protected override double Revenue => 0.0005;

    public void ShowAd()
    {
        // It appears a frame later, so that one hidden again at once is never seen.
        if (!_isUp && _appearing is not { IsRunning: true })
        {
            _appearing = Delay.Call(Wait.NextFrame, Appear);
        }
    }

    public void HideAd()
    {
        _appearing?.Stop();
        if (_isUp)
        {
            _isUp = false;
            Vendor.Cards.HideBanner();
        }
    }

    protected override void OnLoaded() => ShowAd();

    private void Appear()
    {
        if (Behaviour.FailsToShow || !IsLoaded)
        {
            RaiseDisplayFailed(Behaviour.FailsToShow ? LocalErrors.Configured : LocalErrors.Unavailable);
            return;
        }

        _isUp = true;
        Vendor.Cards.ShowBanner(RaiseClicked);
        RaiseDisplayed(placementName: null);
    }
}
