/*
 * Takes queued events one at a time through Dispatch, which runs in a fixed order: admission,
 * counting, added parameters, final name, quality check, adapters. Admission reads the counts as
 * they were before the event, and the later steps read them after it, so moving the increment
 * would change both. The counts live in the AnalyticsData shared with AnalyticsPipeline, which
 * dispatches the whole queue and then calls Save once.
 */
using System.Globalization;

namespace ZelmKeys.Sdk;

/// <summary>
/// What happens to an event when it leaves the queue: it is admitted, counted, completed and handed to the adapters.
/// </summary>
internal sealed class EventDispatcher(AnalyticsData data)
{
    private const string AccumulatedCountKey = "accumulated_count";

    private readonly SessionStat _sessionStat = new();

    /// <summary>The analytics adapters, in the order they started.</summary>
    public List<AdapterContext> Adapters { get; set; } = [];

    /// <summary>The adapter whose readiness starts the drain, and whose filter decides whether an event counts.</summary>
    public AdapterContext? PrimaryAdapter =>
        Adapters.Find(adapter => adapter.AdapterId == FirebaseAnalyticsAdapter.Id) ?? Adapters.FirstOrDefault();

    public Dictionary<string, EventConfig> SendAtCount { get; } = [];

    public Predicate<EventParams>? LogEventHook { get; set; }

    private static SdkConfig Settings => QorvKit.Config.Common;

    public void Dispatch(EventParams queued)
    {
        if (!ShouldSendEvent(queued))
        {
            return;
        }

        EventDetail counts = data.FindOrCreate(queued.EventName);
        // With no adapters at all, the event still counts. If the primary's filter forbids it, the
        // count stays as it was, yet the event goes on to the other adapters that accept it.
        if (PrimaryAdapter is not { } primary || !queued.IsAdapterForbidden(primary))
        {
            data.IncreaseCounter(counts);
        }

        UpdateAccumulatedCount(queued, counts);
        // Checked first because AddParam would warn about a duplicate key; a device id from the
        // caller is kept.
        if (!queued.Parameters.ContainsKey(SdkUserProfile.DeviceIdKey))
        {
            queued.AddParam(SdkUserProfile.DeviceIdKey, QorvKit.User.QorvDeviceId);
        }

        string name = GetEventNameToSend(queued, counts);
        if (Settings.ShowAnalyticsLog)
        {
            string json = JsonUtils.DictionaryToJson(queued.Parameters, format: true, checkJsonInString: true);
            Log.Info(
                $"QorvKit | [Analytics] Event <{name}> (in session: {counts.CountInSession}, total: {counts.TotalCount})\n{json}");
        }

        // Checks the name as it was queued, without an appended count or normalization.
        Settings.Quality.CheckEventQuality(queued.EventName, queued.Parameters);
        Send(name, queued);
    }

    public void Save()
    {
        data.SaveIfDirty();
        _sessionStat.Save();
    }

    private bool ShouldSendEvent(EventParams queued)
    {
        // A funnel step is admitted by its signature alone, so neither the count rules nor the
        // hook are asked.
        if (queued.IsFunnelEvent)
        {
            return data.TryAddFunnel(queued.FunnelSignature);
        }

        // The hook is asked only about events that the count rule lets through; without a hook
        // they all pass.
        return !IsSkippedBySendAtCountConfig(queued.EventName) && (LogEventHook?.Invoke(queued) ?? true);
    }

    /// <summary>
    /// A name without a rule is never skipped. A name that has no record yet is looked up in the
    /// rule's list as 0.
    /// </summary>
    private bool IsSkippedBySendAtCountConfig(string eventName) =>
        SendAtCount.TryGetValue(eventName, out EventConfig? rule)
        && !rule.ListCount.Contains(data.Find(eventName)?.GetCount(rule.WithinSession) ?? 0);

    /// <summary>Adds the count where the event asks for it. A count that the caller gave is kept, and compared with ours.</summary>
    private void UpdateAccumulatedCount(EventParams queued, EventDetail counts)
    {
        int ours = counts.GetCount(queued.WithinSession);
        if (!queued.Parameters.TryGetValue(AccumulatedCountKey, out object? given))
        {
            if (queued.Accumulated)
            {
                queued.AddParam(AccumulatedCountKey, ours);
            }

            return;
        }

        // Text that is not a whole number, such as "2.5", is read as 0.
        int theirs = int.TryParse($"{given}", CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        if (theirs == ours)
        {
            return;
        }

        Logging.LogWarning($"[Analytics] event <{queued.EventName}> has difference in accumulated count. "
            + $"Original count: {theirs}. QorvKit count: {ours}");
        // Only the total can be taken over, not the count of this run. The event's own parameter
        // stays as the caller gave it.
        if (Settings.MigrateAccumulatedCount && !queued.WithinSession)
        {
            Logging.Log($"[Analytics] Update count of <{queued.EventName}> from {ours} to {theirs}");
            data.SetTotal(counts, theirs);
        }
    }

    private string GetEventNameToSend(EventParams queued, EventDetail counts)
    {
        string name = queued.EventName;
        // With the format "00" and a count of 3, "my-event" becomes "my-event_03", and then
        // "my_event_03" if names are normalized.
        if (SendAtCount.GetValueOrDefault(name) is { AppendCountToEventName: true } rule)
        {
            name += "_" + counts.GetCount(rule.WithinSession).ToString(rule.NumberFormat, CultureInfo.InvariantCulture);
        }

        return Settings.NormalizeEventName ? EventNames.NormalizeEventName(name) : name;
    }

    private void Send(string name, EventParams queued)
    {
        // Kept as a list because the statistics below also need the receivers' ids. The list may
        // be empty, and the event is then still recorded there.
        List<AdapterContext> receivers = Adapters.FindAll(adapter => !queued.IsAdapterForbidden(adapter));
        foreach (AdapterContext receiver in receivers)
        {
            receiver.GetAdapterApi<IAnalyticAdapter>().LogEvent(name, queued.Parameters);
        }

        if (Settings.EnableEventStat)
        {
            string json = JsonUtils.DictionaryToJson(queued.Parameters, format: false, checkJsonInString: true);
            _sessionStat.Add(new EventStat(name, receivers.ConvertAll(receiver => receiver.AdapterId), json));
        }
    }
}
