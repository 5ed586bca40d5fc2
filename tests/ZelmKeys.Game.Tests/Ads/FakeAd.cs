/*
 * Stands in for a vendor ad in the mediation tests. The SDK side calls the interface methods,
 * which only record or change state, while the test calls Load, Display, Reward, Close and the
 * failing variants to raise the matching events by hand, in the order it wants.
 */
namespace ZelmKeys.Game.Tests;

/// <summary>An ad unit of any format that records what it is asked, and raises what the test tells it to.</summary>
internal sealed class FakeAd(string adUnitId) : IRewardedAd, IBannerAd
{
    private bool _isReady;

    public event Action<AdInfo>? Loaded;

    public event Action<VendorError>? LoadFailed;

    public event Action? Displayed;

    public event Action<VendorError>? DisplayFailed;

    /// <summary>
    /// Empty accessors satisfy the interface and drop subscribers, so a click can never be raised
    /// here.
    /// </summary>
    public event Action? Clicked { add { } remove { } }

    public event Action? Closed;

    public event Action<AdInfo>? InfoChanged;

    public event Action? Rewarded;

    public static VendorError Error { get; } = new(7, "Made to fail");

    public string AdUnitId => adUnitId;

    /// <summary>The real time of each load call.</summary>
    public List<double> Loads { get; } = [];

    public bool IsShown { get; private set; }

    public string? Placement { get; private set; }

    public void LoadAd() => Loads.Add(Time.RealNow);

    public bool IsAdReady() => _isReady;

    /// <summary>
    /// Showing uses up the loaded ad: IsAdReady is false until the test calls Load again.
    /// </summary>
    public void ShowAd(string? placementName) => (IsShown, Placement, _isReady) = (true, placementName, false);

    public void ShowAd() => IsShown = true;

    public void HideAd() => IsShown = false;

    public void DestroyAd() => _isReady = false;

    /// <summary>
    /// Readiness is set before the event, so a handler that asks at once gets true. A null revenue
    /// leaves the price open until Reprice.
    /// </summary>
    public void Load(double? revenue = 0.01)
    {
        _isReady = true;
        Loaded?.Invoke(new AdInfo(revenue));
    }

    public void FailToLoad() => LoadFailed?.Invoke(Error);

    public void Reprice(double revenue) => InfoChanged?.Invoke(new AdInfo(revenue));

    public void Display() => Displayed?.Invoke();

    public void FailToDisplay() => DisplayFailed?.Invoke(Error);

    public void Reward() => Rewarded?.Invoke();

    public void Close() => Closed?.Invoke();
}
