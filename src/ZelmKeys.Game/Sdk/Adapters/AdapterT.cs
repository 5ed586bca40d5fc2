namespace ZelmKeys.Sdk;

/// <summary>An adapter with a section of its own in the SDK's configuration.</summary>
public abstract class AdapterT<TConfig>(string adapterId, string adapterVersion, QorvKitConfigAsset configAsset, TConfig config)
    : AdapterContext(adapterId, adapterVersion)
    where TConfig : class
{
    protected QorvKitConfigAsset ConfigAsset => configAsset;

    protected TConfig Config => config;

    public override T? GetAdapterConfig<T>()
        where T : class => config as T;
}
