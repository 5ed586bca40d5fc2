namespace ZelmKeys.Sdk;

/// <summary>A table of the events sent in this run, for testers: one tab-separated row each.</summary>
internal sealed class SessionStat
{
    private readonly string _fileName = FormattableString.Invariant($"SessionStat{Host.Now:_yyMMdd_HHmmss}.tsv");
    private readonly List<EventStat> _lastFrameEventStats = [];
    private bool _isFirstSave = true;

    public void Add(EventStat row) => _lastFrameEventStats.Add(row);

    public void Save()
    {
        if (_lastFrameEventStats.Count == 0)
        {
            return;
        }

        IEnumerable<string> rows = _lastFrameEventStats.Select(row => row.ToTsv());
        VexoFileUtils.SaveAppend(_fileName, _isFirstSave ? rows.Prepend(EventStat.Header) : rows);
        _lastFrameEventStats.Clear();
        _isFirstSave = false;
    }
}
