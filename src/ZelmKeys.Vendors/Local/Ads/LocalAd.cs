/*
 * Carries the load and impression steps that local ad units have in common, while subclasses
 * supply the behaviour, format and revenue. LoadAd turns the behaviour's answer into Loaded or
 * LoadFailed, and the Raise methods let subclasses fire events that C# allows only the declaring
 * class to raise.
 */
namespace ZelmKeys.Vendors;

/// <summary>What the local mediation's ad units share: loading, and reporting an impression.</summary>
internal abstract class LocalAd(string adUnitId, Action<ImpressionData> report) : IMediatedAd
{
    public event Action<AdInfo>? Loaded;

    public event Action<VendorError>? LoadFailed;

    public event Action? Displayed;

    public event Action<VendorError>? DisplayFailed;

    public event Action? Clicked;

    public string AdUnitId => adUnitId;

    protected abstract LocalAdBehaviour Behaviour { get; }

    protected abstract string Format { get; }

    /// <summary>What an impression pretends to earn, in US dollars.</summary>
    protected abstract double Revenue { get; }

    /// <summary>
    /// Set to true by a successful load; nothing in this class clears it.
    /// </summary>
    protected bool IsLoaded { get; set; }

    /// <summary>A spent unit fails its loads, since whoever asked waits for an answer.</summary>
    protected bool IsSpent { get; set; }

    public void LoadAd() => Behaviour.AnswerLoad(error =>
    {
        // IsSpent is read when the answer arrives, not when the load was asked for, and it
        // overrides a success.
        if ((IsSpent ? LocalErrors.Unavailable : error) is { } failure)
        {
            LoadFailed?.Invoke(failure);
            return;
        }

        // State and the subclass hook come before the event, so a handler that shows the ad at
        // once finds it loaded.
        IsLoaded = true;
        OnLoaded();
        Loaded?.Invoke(new AdInfo(Revenue));
    });

    protected virtual void OnLoaded()
    {
    }

    protected void RaiseClicked() => Clicked?.Invoke();

    protected void RaiseDisplayFailed(VendorError error) => DisplayFailed?.Invoke(error);

    /// <summary>
    /// Displayed is raised before the report goes out. The auction id joins the unit id and the
    /// time in milliseconds: unit "a" at 1000 gives "a-1000".
    /// </summary>
    protected void RaiseDisplayed(string? placementName)
    {
        Displayed?.Invoke();
        report(new ImpressionData
        {
            AuctionId = $"{adUnitId}-{Host.Calendar.GetUtcNow().ToUnixTimeMilliseconds()}",
            AdNetwork = "local",
            AdFormat = Format,
            InstanceName = adUnitId,
            InstanceId = adUnitId,
            Placement = placementName ?? "",
            Precision = "fixed",
            Revenue = Revenue,
        });
    }
}
