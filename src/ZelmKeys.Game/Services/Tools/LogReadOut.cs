namespace ZelmKeys.Services;

/// <summary>Shows the last lines of the log to a tester.</summary>
public sealed class LogReadOut : Component
{
    private const int ShownLines = 8;

    private readonly Queue<string> _lines = [];

    public required Label Text { get; init; }

    protected override void OnEnable() => Log.Written += OnWritten;

    protected override void OnDisable() => Log.Written -= OnWritten;

    // Any thread may log.
    private void OnWritten(LogEntry entry) => MainLoop.Post(() =>
    {
        _lines.Enqueue(entry.Message);
        if (_lines.Count > ShownLines)
        {
            _lines.Dequeue();
        }

        Text.Text = string.Join('\n', _lines);
    });
}
