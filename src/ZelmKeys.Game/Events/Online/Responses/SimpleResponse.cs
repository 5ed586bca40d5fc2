namespace ZelmKeys.Events;

/// <summary>An answer that only acknowledges a request.</summary>
public class SimpleResponse
{
    public string Message { get; init; } = "";
}
