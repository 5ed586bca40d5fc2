/*
 * Shows an app-open card at most once and reports the outcome through events a frame after the
 * request. Show spends the ad at once; the delayed step then raises either Failed, or Opened
 * followed by Paid.
 */
namespace ZelmKeys.Vendors;

/// <summary>A welcoming card that the player may close at once.</summary>
internal sealed class LocalAppOpenAd : IAppOpenAd
{
    /// <summary>
    /// In millionths of a dollar: 3000 is 0.003 USD.
    /// </summary>
    private const long RevenueMicros = 3000;

    private bool _isSpent;

    public event Action<long, string>? Paid;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<VendorError>? Failed;

    public bool CanShowAd() => !_isSpent && !Vendor.Cards.IsCovering;

    public void Show()
    {
        // Read before the flag is set, so the first call counts as unspent and a second, even
        // within the same frame, fails as unavailable.
        bool wasSpent = _isSpent;
        _isSpent = true;
        Delay.Call(Wait.NextFrame, () =>
        {
            bool failsToShow = LocalAdSettings.Current.AppOpen.FailsToShow;
            if (failsToShow || wasSpent || Vendor.Cards.IsCovering)
            {
                Failed?.Invoke(failsToShow ? LocalErrors.Configured : LocalErrors.Unavailable);
                return;
            }

            Vendor.Cards.ShowAppOpen(() => Clicked?.Invoke(), () => Closed?.Invoke());
            Opened?.Invoke();
            Paid?.Invoke(RevenueMicros, "USD");
        });
    }

    public void Destroy() => _isSpent = true;
}
