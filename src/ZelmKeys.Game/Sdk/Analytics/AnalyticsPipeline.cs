namespace ZelmKeys.Sdk;

/// <summary>
/// The one road by which analytics events leave the game. A call only queues its event; once the primary adapter is
/// ready, the queue is drained every frame, so that many events cost one save. Until then, the events wait in the
/// preferences too, written with the counts that the game keeps of them, so that a kill before the adapter is ready
/// loses none: the next start queues them again, and they leave the preferences in the write that hands them on. So
/// many wait at most, for an adapter that is never ready; beyond that the oldest are dropped, and the log says so.
/// </summary>
public sealed class AnalyticsPipeline
{
    /// <summary>The preferences' key under which the events wait while the primary adapter is not ready.</summary>
    internal const string WaitingKey = "analytics.waiting";

    /// <summary>
    /// The most events that wait for the primary adapter; a newer one drops the oldest. Every frame that queues one
    /// writes them all into the preferences, so they are kept to some hundred kilobytes there.
    /// </summary>
    internal const int MostWaiting = 1000;

    private readonly Queue<EventParams> _eventQueue = new();
    private readonly Queue<Action<IAnalyticAdapter>> _actionQueue = new();
    private readonly EventDispatcher _dispatcher;

    /// <summary>Whether the queue is drained, from when the primary adapter is ready.</summary>
    private bool _isDraining;

    /// <summary>Whether an event was queued since the waiting ones were last stored.</summary>
    private bool _isQueuedSinceStored;

    /// <summary>How many waiting events were dropped since the queue was last drained, for the log.</summary>
    private int _dropped;

    internal AnalyticsPipeline()
    {
        _dispatcher = new EventDispatcher(LocalData);
        QueueWaiting();
        Prefs.Writing += StoreWaiting;
    }

    /// <summary>Rules, by event name, that let an event through only at certain counts.</summary>
    public IDictionary<string, EventConfig> SendAtCount => _dispatcher.SendAtCount;

    public bool HasMigrated => LocalData.MigrationLog.Count > 0;

    internal AnalyticsData LocalData { get; } = AnalyticsData.Load();

    public IEventParamsBuilder LogEvent(string eventName)
    {
        EventNames.Check(eventName);
        var queued = new EventParams(eventName);
        if (eventName.Length > 0)
        {
            Queue(queued);
        }

        return queued;
    }

    public IEventParamsBuilder? LogEvent<TValue>(string eventName, IEnumerable<KeyValuePair<string, TValue>>? parameters) =>
        LogEvent(eventName).AddParam(parameters ?? []);

    public IEventParamsBuilder? LogEvent(string eventName, params (string Key, object? Value)[] parameters) =>
        parameters.Length == 0 ? LogEvent(eventName) : LogEvent(eventName).AddParam(parameters);

    public IEventParamsBuilder? LogFunnelEvent(
        string eventName, string? signature = null, params (string Key, object? Value)[] parameters) =>
        LogEvent(eventName, parameters).SetAsFunnel(signature);

    public IEventParamsBuilder? LogFunnelEvent<TValue>(
        string eventName, IEnumerable<KeyValuePair<string, TValue>> parameters, string? signature = null) =>
        LogEvent(eventName, parameters).SetAsFunnel(signature);

    /// <summary>How often the event has left the queue, in this run or in all.</summary>
    public int GetAccumulatedCount(string eventName, bool withinSession = false) =>
        LocalData.Find(eventName)?.GetCount(withinSession) ?? 0;

    public void SetUserId(string userId) => _actionQueue.Enqueue(adapter => adapter.SetUserId(userId));

    public void SetUserProperty(string key, string value) => _actionQueue.Enqueue(adapter => adapter.SetUserProperty(key, value));

    /// <summary>Lets a predicate decide whether an event is sent. It is not asked about the steps of a funnel.</summary>
    public void SetLogEventCondition(Predicate<EventParams> predicate)
    {
        if (_dispatcher.LogEventHook is not null)
        {
            Logging.LogWarning("LogEventCondition has already set! Please make sure to call it once.");
        }

        _dispatcher.LogEventHook = predicate;
    }

    public void OnlyAllowEvents(List<string> eventNames, params string[] adapterIds) =>
        FindFilters(adapterIds).ForEach(filter => filter.AlwaysSend = eventNames);

    public void OnlyBanEvents(List<string> eventNames, params string[] adapterIds) =>
        FindFilters(adapterIds).ForEach(filter => filter.NeverSend = eventNames);

    /// <summary>
    /// Takes over the funnel flags and counters that the game kept itself. A repeat is only checked for differences.
    /// </summary>
    public void Migrate(IEnumerable<string>? funnels, IEnumerable<KeyValuePair<string, int>>? counts)
    {
        if (!HasMigrated)
        {
            LocalData.MergeData(funnels ?? [], counts ?? [], sum: true);
            UpdateMigrationLog();
        }
        else if (QorvKit.Config.Common.CheckMigrationIntegrity
            && LocalData.MergeData(funnels ?? [], counts ?? [], sum: false) != IntegrityFlag.Ok)
        {
            UpdateMigrationLog();
        }
    }

    internal void Init()
    {
        _dispatcher.Adapters = [.. Adapter.FindAll<AdapterContext>().Where(adapter => adapter is IAnalyticAdapter)];
        QorvKit.Run(RegisterVexoUpdate());
    }

    /// <summary>
    /// Starts draining once the primary adapter is ready, however long that takes: every frame, and before the
    /// preferences are written, so that an event is stored with the count that the game keeps of it.
    /// </summary>
    private IEnumerator<Wait> RegisterVexoUpdate()
    {
        while (_dispatcher.PrimaryAdapter is not { IsReady: true })
        {
            yield return Wait.NextFrame;
        }

        _isDraining = true;
        QorvKit.OnFrameUpdate -= Drain;
        QorvKit.OnFrameUpdate += Drain;
        Prefs.Writing -= Drain;
        Prefs.Writing += Drain;
    }

    /// <summary>Queues, ahead of any new event, the events that a run ended before it could hand them on.</summary>
    private void QueueWaiting()
    {
        if (!Prefs.HasKey(WaitingKey))
        {
            return;
        }

        if (Json.TryRead(Prefs.GetString(WaitingKey), out List<WaitingEvent>? waiting))
        {
            waiting.ForEach(waited => _eventQueue.Enqueue(waited.ToQueued()));
            Logging.Log($"{waiting.Count} analytics events queued before the last run ended are queued again");
        }
        else
        {
            Logging.LogWarning($"The analytics events that waited are unreadable, and are dropped: {Prefs.GetString(WaitingKey)}");
        }

        if (_eventQueue.Count == 0)
        {
            Prefs.DeleteKey(WaitingKey);
        }
    }

    /// <summary>Queues an event, dropping the oldest of those that wait for the primary adapter when they are too many.</summary>
    private void Queue(EventParams queued)
    {
        if (!_isDraining && _eventQueue.Count >= MostWaiting && _eventQueue.TryDequeue(out EventParams? oldest) && _dropped++ == 0)
        {
            Logging.LogWarning($"More than {MostWaiting} analytics events wait for the primary adapter: the oldest are dropped, {oldest.EventName} first, until it is ready.");
        }

        _eventQueue.Enqueue(queued);
        _isQueuedSinceStored = true;
    }

    /// <summary>Before the preferences are written, and until the queue is drained, stores the events that wait with them.</summary>
    private void StoreWaiting()
    {
        if (_isDraining || !_isQueuedSinceStored)
        {
            return;
        }

        _isQueuedSinceStored = false;
        Prefs.SetString(WaitingKey, Json.Write(_eventQueue.Select(WaitingEvent.Of).ToList()));
    }

    private void Drain()
    {
        ProcessEventQueue();
        ProcessActionQueue();
    }

    private void ProcessEventQueue()
    {
        if (_eventQueue.Count == 0)
        {
            return;
        }

        while (_eventQueue.TryDequeue(out EventParams? queued))
        {
            _dispatcher.Dispatch(queued);
        }

        // Handed on in this write, with what their adapters stage: they no longer wait.
        Prefs.DeleteKey(WaitingKey);
        _dispatcher.Save();
        if (_dropped > 0)
        {
            Logging.LogWarning($"The analytics events that waited are handed on, but for the {_dropped} that waited longest, which were dropped.");
            _dropped = 0;
        }
    }

    private void ProcessActionQueue()
    {
        while (_actionQueue.TryDequeue(out Action<IAnalyticAdapter>? action))
        {
            foreach (AdapterContext adapter in _dispatcher.Adapters)
            {
                action(adapter.GetAdapterApi<IAnalyticAdapter>());
            }
        }
    }

    private List<AnalyticsAdapterConfig> FindFilters(string[] adapterIds) =>
    [
        .. _dispatcher.Adapters
            .Where(adapter => adapterIds.Contains(adapter.AdapterId))
            .Select(adapter => adapter.GetAdapterConfig<AnalyticsAdapterConfig>())
            .OfType<AnalyticsAdapterConfig>(),
    ];

    private void UpdateMigrationLog()
    {
        MigrationLog log = HasMigrated
            ? LocalData.MigrationLog with { Count = LocalData.MigrationLog.Count + 1 }
            : new() { DeviceId = Device.UniqueIdentifier, AppVersion = Host.Version, QorvKitVersion = QorvKit.Version, Count = 1 };
        LocalData.SaveMigrationLog(log);
        Logging.Log(log.Count == 1 ? "Analytics data was migrated successfully" : $"Analytics data was migrated {log.Count} times");
        if (log.Count == 2)
        {
            LogEvent(
                "migration_error",
                ("device_id", log.DeviceId),
                ("app_version", log.AppVersion),
                ("qorvkit_version", log.QorvKitVersion));
        }
    }
}
