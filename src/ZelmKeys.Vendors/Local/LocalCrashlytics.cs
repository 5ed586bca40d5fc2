namespace ZelmKeys.Vendors;

/// <summary>Crash reports that go no further than the journal in the data folder.</summary>
public sealed class LocalCrashlytics : ICrashlytics
{
    public void LogException(Exception exception) => AnalyticsJournal.Append("crashes", "nonFatal", exception.Message);
}
