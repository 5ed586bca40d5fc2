namespace ZelmKeys.Sdk;

/// <summary>The settings that the SDK's modules share.</summary>
public sealed class SdkConfig
{
    /// <summary>Writes every event to the log, whatever the log level.</summary>
    public bool ShowAnalyticsLog { get; set; } = true;

    /// <summary>Replaces blanks and dashes in an event's name before it is sent.</summary>
    public bool NormalizeEventName { get; set; } = true;

    /// <summary>Compares a repeated migration with the stored counters, and reports differences.</summary>
    public bool CheckMigrationIntegrity { get; set; } = true;

    /// <summary>Takes over a caller's accumulated count where it differs from the SDK's own.</summary>
    public bool MigrateAccumulatedCount { get; set; } = true;

    /// <summary>Keeps a table of this run's events in the SDK's folder.</summary>
    public bool EnableEventStat { get; set; }

    public AnalyticQualityConfig Quality { get; set; } = new();

    public SdkLogLevel LogLevel { get; set; } = SdkLogLevel.Warning;

    /// <summary>A page that is fetched to learn whether the internet answers.</summary>
    public string InternetCheckUrl { get; set; } = "";
}
