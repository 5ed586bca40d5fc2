namespace ZelmKeys.Sdk;

/// <summary>Where and when the game's older funnel flags and counters were first taken over.</summary>
public sealed record MigrationLog
{
    public string DeviceId { get; init; } = "";

    public string AppVersion { get; init; } = "";

    public string QorvKitVersion { get; init; } = "";

    /// <summary>0 before the migration and 1 after it. Each later one that finds a difference adds 1.</summary>
    public int Count { get; init; }
}
