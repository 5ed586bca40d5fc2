namespace ZelmKeys.Engine.Hosting;

/// <summary>The application's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Shorter texts are too common to be told apart from ordinary words.</summary>
    private const int ShortestConcealed = 4;

    private static readonly Lock Gate = new();
    private static string[] _concealed = [];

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

    /// <summary>
    /// Keeps a secret that the program holds, such as a password or a token, out of every later entry, however it came
    /// to be in one: as it is, or in any of the forms in which a server may echo it.
    /// </summary>
    public static void Conceal(string? secret)
    {
        if (secret is not { Length: >= ShortestConcealed })
        {
            return;
        }

        lock (Gate)
        {
            // Longest first, so that a secret which holds another is taken out whole.
            _concealed = [.. _concealed.Union(SecretForms.Of(secret, ShortestConcealed), StringComparer.OrdinalIgnoreCase).OrderByDescending(known => known.Length)];
        }
    }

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
            Written?.Invoke(new LogEntry(severity, WithoutSecrets(message)));
        }
    }

    /// <summary>The text with every form of every concealed secret taken out.</summary>
    internal static string WithoutSecrets(string message)
    {
        foreach (string secret in Volatile.Read(ref _concealed))
        {
            // Escapes may be written in either case, as may the secret's own letters without harm.
            message = message.Replace(secret, OutsideText.Removed, StringComparison.OrdinalIgnoreCase);
        }

        return message;
    }
}
