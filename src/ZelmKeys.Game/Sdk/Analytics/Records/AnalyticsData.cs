namespace ZelmKeys.Sdk;

/// <summary>
/// What the analytics pipeline remembers between runs. It is written only when something has changed, and then with the
/// preferences, so that its counters agree with the counts that the game keeps there whenever the game ends.
/// </summary>
public sealed class AnalyticsData : IJsonFile
{
    private readonly FollowingRecordFile<AnalyticsData> _file = new();
    private bool _dirty;

    public static string FileName => nameof(AnalyticsData);

    public List<string> FunnelSignatures { get; set; } = [];

    public List<EventDetail> EventDetails { get; set; } = [];

    public MigrationLog MigrationLog { get; set; } = new();

    /// <summary>Reads the record, once its file has taken what a kill left staged for it.</summary>
    public static AnalyticsData Load()
    {
        var data = new AnalyticsData();
        Prefs.Follow(data._file);
        return data.LoadJsonFromFile();
    }

    public EventDetail? Find(string eventName) => EventDetails.Find(detail => detail.EventName == eventName);

    public EventDetail FindOrCreate(string eventName)
    {
        if (Find(eventName) is not { } detail)
        {
            detail = new EventDetail { EventName = eventName };
            EventDetails.Add(detail);
            _dirty = true;
        }

        return detail;
    }

    /// <summary>Remembers a step of a funnel; false when it was reached before.</summary>
    public bool TryAddFunnel(string signature)
    {
        if (FunnelSignatures.Contains(signature))
        {
            return false;
        }

        FunnelSignatures.Add(signature);
        _dirty = true;
        return true;
    }

    public void IncreaseCounter(EventDetail detail)
    {
        detail.CountInSession++;
        SetTotal(detail, detail.TotalCount + 1);
    }

    public void SetTotal(EventDetail detail, int total)
    {
        detail.TotalCount = total;
        _dirty = true;
    }

    /// <summary>Adds the funnels and counters that are missing here. A counter that differs grows only when summing.</summary>
    public IntegrityFlag MergeData(IEnumerable<string> funnels, IEnumerable<KeyValuePair<string, int>> counts, bool sum)
    {
        IntegrityFlag flags = IntegrityFlag.Ok;
        foreach (string funnel in funnels)
        {
            flags |= TryAddFunnel(funnel) ? IntegrityFlag.NewFunnel : IntegrityFlag.Ok;
        }

        foreach ((string eventName, int count) in counts)
        {
            if (Find(eventName) is not { } detail)
            {
                SetTotal(FindOrCreate(eventName), count);
                flags |= IntegrityFlag.NewEvent;
            }
            else if (detail.TotalCount != count)
            {
                SetTotal(detail, sum ? detail.TotalCount + count : detail.TotalCount);
                flags |= IntegrityFlag.DifferentCount;
            }
        }

        return flags;
    }

    public void SaveMigrationLog(MigrationLog log)
    {
        MigrationLog = log;
        _dirty = true;
        SaveIfDirty();
    }

    public void SaveIfDirty()
    {
        if (_dirty)
        {
            _file.Save(this);
            _dirty = false;
        }
    }

    internal void Clear() => (FunnelSignatures, EventDetails, MigrationLog) = ([], [], new MigrationLog());
}
