using System.Text;

namespace ZelmKeys.Engine.Net;

/// <summary>How a request ended.</summary>
public sealed record HttpResult
{
    public const string TimeoutError = "Request timeout";
    public const string AbortError = "Request aborted";
    public const string TooLargeError = "Answer too large";

    /// <summary>Why it failed, also for a status outside 200-299; null on success.</summary>
    public string? Error { get; init; }

    /// <summary>The HTTP status, or 0 when no whole answer arrived.</summary>
    public int StatusCode { get; init; }

    /// <summary>The answer's "Content-Type" header, or empty.</summary>
    public string ContentType { get; init; } = "";

    /// <summary>The answer's body, also that of an error status.</summary>
    public byte[] Body { get; init; } = [];

    /// <summary>The body was to go to a file, and the file system refused it.</summary>
    public bool IsUnwritten { get; init; }

    public bool IsSuccess => Error is null;

    public bool TimedOut => Error == TimeoutError;

    /// <summary>The body was refused, unread or in part, for being larger than the call accepts.</summary>
    public bool IsTooLarge => Error == TooLargeError;

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Body);
}
