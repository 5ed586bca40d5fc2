namespace ZelmKeys.Engine.Hosting;

public enum LogSeverity
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing expected: a fault in the program.</summary>
    Exception,
}

public readonly record struct LogEntry(LogSeverity Severity, string Message);
