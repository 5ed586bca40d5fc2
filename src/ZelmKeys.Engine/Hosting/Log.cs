namespace ZelmKeys.Engine.Hosting;

/// <summary>The application's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Entries below this severity are dropped. Exceptions are always kept.</summary>
    public static LogSeverity Threshold { get; set; } = LogSeverity.Info;

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    /// <summary>A failure that was foreseen and handled, such as an unreadable file.</summary>
    public static void Error(string message) => Write(LogSeverity.Error, message);

    /// <summary>A fault in the program. Under test it fails the test.</summary>
    public static void Exception(Exception exception) => Write(LogSeverity.Exception, exception.ToString());

    /// <summary>Runs the action, and logs what it throws so that the frame can go on.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogSeverity severity, string message)
    {
        if (severity >= Threshold)
        {
            Written?.Invoke(new LogEntry(severity, message));
        }
    }
}
