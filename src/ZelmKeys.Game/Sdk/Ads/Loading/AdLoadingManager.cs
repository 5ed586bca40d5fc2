/*
 * Keeps the registered ad units loaded. LoadAdIfNeeded queues those that are not ready,
 * ProcessQueue starts the first, and each outcome comes back through ContinueAfter to start the
 * next. Once the queue runs dry, a delayed LoadAdIfNeeded begins another pass. _isLoading stays
 * true from the start of a pass until then, so passes never overlap.
 */
namespace ZelmKeys.Sdk;

/// <summary>Loads ad units one at a time, and looks again after each pass: twice as late for every pass that loaded nothing.</summary>
public sealed class AdLoadingManager
{
    private const double BaseDelaySeconds = 1;
    private const double MaxDelaySeconds = 360;

    private readonly Queue<AdLoadingItem> _loadingQueue = new();
    private readonly OrderedDictionary<string, AdLoadingItem> _adUnits = [];
    private AdLoadingItem? _currentItem;
    private bool _isLoading;

    /// <summary>Passes since the last successful load.</summary>
    private int _retryCount;

    public void AddAdUnit(AdLoadingItem item)
    {
        // A second item with a known id is dropped, and starts no look.
        if (_adUnits.TryAdd(item.AdUnitId, item))
        {
            LoadAdIfNeeded();
        }
    }

    public void AddAdUnits(IEnumerable<AdLoadingItem> items)
    {
        foreach (AdLoadingItem item in items)
        {
            _adUnits.TryAdd(item.AdUnitId, item);
        }

        LoadAdIfNeeded();
    }

    /// <summary>Leaves the unit out of later passes. If it is queued already, it still has its turn.</summary>
    public void RemoveAdUnit(string adUnitId) => _adUnits.Remove(adUnitId);

    /// <remarks>A pass that finds nothing to load allocates nothing: it may come in the middle of a song.</remarks>
    public void LoadAdIfNeeded()
    {
        Trace("LoadAdIfNeeded");
        foreach (AdLoadingItem item in _adUnits.Values)
        {
            if (!item.IsAdReady() && !_loadingQueue.Contains(item))
            {
                _loadingQueue.Enqueue(item);
                Trace($"Enqueued ad: {item.AdUnitId}");
            }
        }

        // A running pass also takes what was just queued, so it needs no second start. With
        // nothing queued, no later look is scheduled here.
        if (_isLoading || _loadingQueue.Count == 0)
        {
            Trace(_isLoading ? "Already loading" : "All ads loaded");
            return;
        }

        _isLoading = true;
        ProcessQueue();
    }

    private static void Trace(string message)
    {
        if (Logging.IsVerbose)
        {
            Logging.Log($"[AdLoadingManager] {message}");
        }
    }

    private void ProcessQueue()
    {
        Trace($"ProcessQueue count: {_loadingQueue.Count}");
        while (_loadingQueue.TryDequeue(out AdLoadingItem? item))
        {
            // A unit can be ready by its turn: the one in flight has left the queue, so a look
            // meanwhile queues it again.
            if (!item.IsAdReady())
            {
                Load(item);
                return;
            }

            Trace($"Ad is ready: {item.AdUnitId}");
        }

        _isLoading = false;
        ScheduleNextLoadAttempt();
    }

    private void Load(AdLoadingItem item)
    {
        Trace($"Loading ad: {item.AdUnitId}");
        // Set before LoadAd, so that an outcome arriving inside that call already finds its unit
        // in ContinueAfter.
        _currentItem = item;
        item.OnAdLoaded = () => OnAdLoaded(item);
        item.OnAdLoadFailed = error => OnAdLoadFailed(item, error);
        item.LoadAd();
    }

    private void OnAdLoaded(AdLoadingItem item)
    {
        _retryCount = 0;
        Trace($"Ad loaded: {item.AdUnitId}");
        ContinueAfter(item);
    }

    private void OnAdLoadFailed(AdLoadingItem item, string error)
    {
        Logging.LogWarning($"[AdLoadingManager] Ad load failed: {item.AdUnitId} error: {error}");
        ContinueAfter(item);
    }

    private void ContinueAfter(AdLoadingItem item)
    {
        // Only the unit in flight may move the queue on. A repeated report finds _currentItem
        // cleared and stops here, instead of starting a second load alongside.
        if (item.AdUnitId != _currentItem?.AdUnitId)
        {
            Trace($"ad {item.AdUnitId} already removed");
            return;
        }

        _currentItem = null;
        ProcessQueue();
    }

    private void ScheduleNextLoadAttempt()
    {
        // The count rises first, so the delay is 2 seconds after a pass whose last load succeeded,
        // then 4, 8 and so on to 256, and 360 from the ninth.
        double delay = Math.Min(MaxDelaySeconds, BaseDelaySeconds * Math.Pow(2, ++_retryCount));
        Trace($"Retrying in {delay} seconds");
        Delay.Call(delay, LoadAdIfNeeded);
    }
}
