namespace ZelmKeys.Sdk;

/// <summary>A table of the events sent in this run, for testers: one tab-separated row each.</summary>
internal sealed class SessionStat
{
    private readonly string _fileName = FormattableString.Invariant($"SessionStat{Host.Now:_yyMMdd_HHmmss}.tsv");
    private readonly List<string> _unsavedLines = ["EventName\tAdapters\tParameters"];
    private bool _hasUnsavedRows;

    public void Add(string eventNameToSend, IEnumerable<string> adapterIds, OrderedDictionary<string, object> parameters)
    {
        string json = JsonUtils.DictionaryToJson(parameters, format: false, checkJsonInString: true);
        _unsavedLines.Add($"{eventNameToSend}\t{string.Join(',', adapterIds)}\t{json}");
        _hasUnsavedRows = true;
    }

    public void Save()
    {
        if (_hasUnsavedRows)
        {
            VexoFileUtils.SaveAppend(_fileName, _unsavedLines);
            _unsavedLines.Clear();
            _hasUnsavedRows = false;
        }
    }
}
