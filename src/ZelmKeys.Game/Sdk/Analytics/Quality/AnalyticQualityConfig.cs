namespace ZelmKeys.Sdk;

/// <summary>Switches on the comparison of every event with what the analysts expect.</summary>
public sealed class AnalyticQualityConfig
{
    private readonly Lazy<AnalyticQualityAsset?> _asset;

    public AnalyticQualityConfig() => _asset = new(() => Resources.Load<AnalyticQualityAsset>(QualityAsset));

    public bool Enable { get; init; }

    /// <summary>The resource path of an <see cref="AnalyticQualityAsset"/>, or empty.</summary>
    public string QualityAsset { get; init; } = "";

    public void CheckEventQuality(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        if (Enable)
        {
            _asset.Value?.CheckEventQuality(eventName, parameters);
        }
    }
}
