namespace ZelmKeys.Sdk;

/// <summary>An adapter's place in the start-up: lower starts earlier.</summary>
public sealed record InitOrder(string Id, int Order);
