namespace ZelmKeys.Sdk;

/// <summary>The settings of a remote-configuration adapter.</summary>
public sealed class RemoteConfigConfig
{
    public EmbedRemoteConfigAsset? EmbedRemoteConfig { get; init; }

    /// <summary>How long the adapter waits while nothing is cached.</summary>
    public float FirstFetchTimeOutInSeconds { get; init; } = 10;

    public float DefaultTimeOutInSeconds { get; init; } = 3;
}
