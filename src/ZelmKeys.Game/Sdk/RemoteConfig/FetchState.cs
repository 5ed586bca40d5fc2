namespace ZelmKeys.Sdk;

/// <summary>The step that the SDK's remote-configuration module has reached.</summary>
public enum FetchState
{
    None,
    ResolveDependencies,
    CheckInternet,
    Fetch,
    SaveCache,
    LoadCache,
    LoadEmbedConfig,
    Success,
    Fail,
}
