using System.Globalization;

namespace ZelmKeys.Services;

/// <summary>When, and as which version, this install first ran. It is written once and never changed.</summary>
public static class FirstRun
{
    public const string DateFormat = "yyyy-MM-dd";

    private const string DateKey = "first_run_date";
    private const string VersionKey = "init_version";

    /// <summary>The local date, in <see cref="DateFormat"/>; empty before start-up has recorded it.</summary>
    public static string Date => Prefs.GetString(DateKey);

    public static string Version => Prefs.GetString(VersionKey, "na");

    /// <summary>Writes the record unless it exists; true when this is the first run.</summary>
    internal static bool Record()
    {
        if (Prefs.HasKey(DateKey))
        {
            return false;
        }

        Prefs.SetString(DateKey, Host.Now.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.SetString(VersionKey, Host.Version);
        return true;
    }
}
