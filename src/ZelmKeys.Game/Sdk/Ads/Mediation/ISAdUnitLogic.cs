/*
 * Keeps a set of vendor ad units behind the single ad that AdLogic sees. Init creates a unit for
 * each distinct id, wires its events and hands it to the loading manager. ShowAd picks the ready
 * unit with the highest revenue, and closing or failing to display replaces that unit through
 * RecreateAdUnit. The events feed two places: the revenues in _units, which steer the next choice,
 * and AdLogic's handlers, which drive its load and show routines.
 */
namespace ZelmKeys.Sdk;

/// <summary>
/// The mediation's units of one full-screen type. The most valuable one is shown, and then replaced by a fresh one, so
/// that every unit is always loaded, loading or waiting to load.
/// </summary>
internal abstract class ISAdUnitLogic(AdEventTracking tracking) : AdLogic
{
    /// <summary>
    /// Order settles ties in revenue. A recreated unit goes to the end: with A and B equal, A is
    /// shown first, and after its close the order is B, A.
    /// </summary>
    private readonly OrderedDictionary<string, AdUnitInfo> _units = [];
    private readonly AdLoadingManager _adLoadingManager = new();

    protected sealed override bool IsAdReady => _units.Values.Any(unit => unit.IsAdReady());

    /// <summary>What the log calls an ad of this type.</summary>
    protected abstract string Noun { get; }

    protected abstract string NothingReadyReport { get; }

    protected virtual string? PlacementName => null;

    public void Init(IEnumerable<string> adUnitIds)
    {
        foreach (string adUnitId in adUnitIds)
        {
            CreateAdUnit(adUnitId);
        }
    }

    protected abstract IFullScreenAd CreateAd(string adUnitId);

    protected sealed override void RequestAd() => _adLoadingManager.LoadAdIfNeeded();

    protected sealed override void ShowAd()
    {
        if (ISAdUnitHelper.SelectMostValuableAdUnit(_units.Values) is not { } unit)
        {
            ISAdUnitHelper.Log(NothingReadyReport);
            OnAdShowFailed();
            return;
        }

        string adUnitId = unit.AdUnit.AdUnitId;
        if (!unit.IsAdReady())
        {
            ISAdUnitHelper.Log($"[IS] Unit {adUnitId} not ready");
            unit.Revenue = 0;
            OnAdShowFailed();
            return;
        }

        // Only reported; the unit is shown all the same.
        if (ISAdUnitHelper.Approximately(unit.Revenue, 0))
        {
            ISAdUnitHelper.Log($"[IS] Revenue of {adUnitId} is 0");
        }

        // The unit leaves the loading manager before it is shown, and its replacement is added by
        // CreateAdUnit.
        _adLoadingManager.RemoveAdUnit(adUnitId);
        unit.AdUnit.ShowAd(PlacementName);
    }

    protected sealed override void OnAdShowCalled() => tracking.ShowCalled();

    protected sealed override void OnAdShowReady() => tracking.ShowReady();

    protected sealed override void OnAdShowNotReady(AdShowReadyStatus status) => tracking.ShowNotReady(status);

    private void CreateAdUnit(string adUnitId)
    {
        if (_units.ContainsKey(adUnitId))
        {
            return;
        }

        var unit = new AdUnitInfo(CreateAd(adUnitId));
        // Added before loading can begin, since UpdateRevenue finds units by id and ignores an id
        // that is missing.
        _units.Add(adUnitId, unit);
        SubscribeEvents(unit);
        tracking.ListenTo(unit.AdUnit);
        _adLoadingManager.AddAdUnit(AdLoadingItem.Create(unit.AdUnit, tracking.Request));
    }

    private void RecreateAdUnit(IFullScreenAd ad)
    {
        Logging.Log($"[IS] RecreateAdUnit: {ad.AdUnitId}");
        // Must precede CreateAdUnit, which returns early for a known id and would leave the
        // destroyed ad in place.
        _units.Remove(ad.AdUnitId);
        ad.DestroyAd();
        CreateAdUnit(ad.AdUnitId);
    }

    private void UpdateRevenue(string adUnitId, double revenue) => _units.GetValueOrDefault(adUnitId)?.Revenue = revenue;

    private void SubscribeEvents(AdUnitInfo unit)
    {
        IFullScreenAd ad = unit.AdUnit;
        ad.Loaded += info =>
        {
            UpdateRevenue(ad.AdUnitId, info.Revenue ?? 0);
            Logging.Log($"[IS] Load {ad.AdUnitId} with {unit.Revenue}");
            OnAdLoadSuccess();
        };
        ad.LoadFailed += error =>
        {
            UpdateRevenue(ad.AdUnitId, 0);
            Logging.Log($"[IS] OnAdLoadFailed: {error}");
            OnAdLoadFailed(error.Message);
        };
        ad.InfoChanged += info =>
        {
            UpdateRevenue(ad.AdUnitId, info.Revenue ?? 0);
            Logging.Log($"[IS] OnAdInfoChanged: ad unit {ad.AdUnitId}, revenue {unit.Revenue}");
        };
        ad.Displayed += () =>
        {
            Logging.Log($"[IS] Show {Noun} {ad.AdUnitId} with revenue {unit.Revenue}");
            OnAdOpen();
            // Zeroed after the log line, which still needs the amount. The ad is now spent and
            // promises nothing more.
            UpdateRevenue(ad.AdUnitId, 0);
        };
        ad.DisplayFailed += error => OnDisplayFailed(ad, error);
        ad.Clicked += OnAdClicked;
        ad.Closed += () =>
        {
            OnAdClosed();
            RecreateAdUnit(ad);
        };
    }

    private void OnDisplayFailed(IFullScreenAd ad, VendorError error)
    {
        Logging.Log($"[IS] OnAdDisplayFailed: {error}");
        // Replacing the failed unit first lets the next choice fall on another. If A fails to
        // display while B is ready, B is shown under the same request, which hears of a failure
        // only when no unit is ready.
        RecreateAdUnit(ad);
        if (IsAdReady)
        {
            ShowAd();
        }
        else
        {
            OnAdShowFailed();
        }
    }
}
