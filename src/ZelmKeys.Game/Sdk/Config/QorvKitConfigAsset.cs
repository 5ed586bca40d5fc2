namespace ZelmKeys.Sdk;

/// <summary>The packaged "QorvKitConfig": the common settings and a section for each adapter.</summary>
public sealed class QorvKitConfigAsset : ConfigAsset
{
    private static readonly QorvKitConfigAsset? Packaged = Resources.Load<QorvKitConfigAsset>("QorvKitConfig");

    /// <summary>The packaged asset. Without one these are the defaults, so that the logger can still say so.</summary>
    public static QorvKitConfigAsset Instance { get; } = Packaged ?? new();

    public FirebaseAnalyticsConfig FirebaseAnalytics { get; init; } = new();

    public IronSourceConfig Ironsource { get; init; } = new();

    internal static bool IsPackaged => Packaged is not null;
}
