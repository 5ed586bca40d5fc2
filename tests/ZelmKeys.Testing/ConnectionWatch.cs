using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace ZelmKeys.Testing;

/// <summary>
/// Notes every web request, name look-up and socket connection that the runtime begins for the code that made the watch,
/// or for a task started from there. Tests that run beside it are not noted.
/// </summary>
public sealed class ConnectionWatch : EventListener
{
    private readonly AsyncLocal<bool> _isWatched = new() { Value = true };
    private readonly ConcurrentQueue<string> _attempts = new();

    /// <summary>For each attempt, the runtime's name for it and where it led.</summary>
    public IReadOnlyCollection<string> Attempts => _attempts;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name is "System.Net.Http" or "System.Net.NameResolution" or "System.Net.Sockets")
        {
            EnableEvents(eventSource, EventLevel.Informational);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (_isWatched.Value && eventData.EventName is "RequestStart" or "ResolutionStart" or "ConnectStart")
        {
            _attempts.Enqueue($"{eventData.EventName} {string.Join(' ', eventData.Payload ?? [])}");
        }
    }
}
