namespace ZelmKeys.Services;

/// <summary>A build's number and date.</summary>
public sealed record BuildConfig(int BuildVersion, string BuildDate)
{
    private const string CurrentVersionKey = "current_version";
    private const string LastVersionKey = "last_version";

    /// <summary>When this build is newer than the one that ran last, stores both numbers.</summary>
    public void CheckVersion()
    {
        int stored = Prefs.GetInt(CurrentVersionKey);
        if (stored < BuildVersion)
        {
            Prefs.SetInt(LastVersionKey, stored);
            Prefs.SetInt(CurrentVersionKey, BuildVersion);
        }
    }
}
