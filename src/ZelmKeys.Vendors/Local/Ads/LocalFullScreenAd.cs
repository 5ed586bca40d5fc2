/*
 * Holds the show sequence that the formats covering the screen have in common. ShowAd spends the
 * unit at once, then a frame later either reports a display failure or has the subclass draw its
 * card through ShowCard, whose onClosed callback raises Closed.
 */
namespace ZelmKeys.Vendors;

/// <summary>A unit whose card covers the screen, once.</summary>
internal abstract class LocalFullScreenAd(string adUnitId, Action<ImpressionData> report) : LocalAd(adUnitId, report), IFullScreenAd
{
    public event Action? Closed;

    /// <summary>Never raised: a local ad keeps its price.</summary>
    public event Action<AdInfo>? InfoChanged
    {
        add { }
        remove { }
    }

    public bool IsAdReady() => IsLoaded && !IsSpent;

    public void ShowAd(string? placementName)
    {
        // Must come before IsSpent is set, which makes IsAdReady false. The covering check waits
        // for the next frame, so a card that opened in between still blocks this one.
        bool wasReady = IsAdReady();
        IsSpent = true;
        Delay.Call(Wait.NextFrame, () =>
        {
            if (Behaviour.FailsToShow || !wasReady || Vendor.Cards.IsCovering)
            {
                RaiseDisplayFailed(Behaviour.FailsToShow ? LocalErrors.Configured : LocalErrors.Unavailable);
                return;
            }

            ShowCard(() => Closed?.Invoke());
            RaiseDisplayed(placementName);
        });
    }

    public void DestroyAd() => IsSpent = true;

    protected abstract void ShowCard(Action onClosed);
}
