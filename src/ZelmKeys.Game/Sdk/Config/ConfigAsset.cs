namespace ZelmKeys.Sdk;

/// <summary>What the SDK is configured with, whichever vendors it is built for.</summary>
public abstract class ConfigAsset
{
    public bool SimpleOrder { get; init; } = true;

    public List<InitOrder> InitOrder { get; init; } = [];

    public SdkConfig Common { get; init; } = new();
}
