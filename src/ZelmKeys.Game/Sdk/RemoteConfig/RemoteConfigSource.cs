namespace ZelmKeys.Sdk;

/// <summary>Where the SDK's remote values came from.</summary>
public enum RemoteConfigSource
{
    EmbedConfig,
    Cache,
    Internet,
}
