namespace ZelmKeys.Sdk;

/// <summary>The settings of the Firebase analytics adapter.</summary>
public sealed class FirebaseAnalyticsConfig : AnalyticsAdapterConfig
{
    /// <summary>When off, events are still handed over, and the vendor drops them.</summary>
    public bool EnableAnalyticsCollection { get; set; } = true;
}
