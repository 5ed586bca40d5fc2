namespace ZelmKeys.Testing;

/// <summary>A request as a <see cref="LoopbackServer"/> saw it. The query is empty or begins with its question mark.</summary>
public sealed record ReceivedRequest(
    string Method,
    string Path,
    string Query,
    IReadOnlyDictionary<string,
    string> Headers,
    string Body);
