namespace ZelmKeys.Vendors;

/// <summary>The section "ads" of the configuration, with which a tester makes the local ads slow or faulty.</summary>
internal sealed class LocalAdSettings
{
    public static LocalAdSettings Current => field ??= AppConfig.Section<LocalAdSettings>("ads");

    public bool FailsToStart { get; init; }

    /// <summary>Real seconds that a rewarded video must be watched for.</summary>
    public float RewardSeconds { get; init; } = 3;

    public LocalAdBehaviour Interstitial { get; init; } = new();

    public LocalAdBehaviour Rewarded { get; init; } = new();

    public LocalAdBehaviour Banner { get; init; } = new();

    public LocalAdBehaviour AppOpen { get; init; } = new();
}
