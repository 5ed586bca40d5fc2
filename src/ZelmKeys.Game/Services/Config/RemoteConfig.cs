using System.Globalization;

namespace ZelmKeys.Services;

/// <summary>
/// The values that can be changed without a new build. They are fetched once in a run; most then become the defaults of
/// settings, and the rest are read on demand. A value that cannot be read falls back to its built-in default.
/// </summary>
public static class RemoteConfig
{
    private const string ContentDirectionKey = "remote_content_direction";

    private static RemoteKey[]? _configDefaults;

    /// <summary>The fetch has ended, well or badly, and the values were applied.</summary>
    public static bool IsReady { get; private set; }

    /// <summary>The fetch has ended well.</summary>
    public static bool IsFetched { get; private set; }

    /// <summary>The name of the experiment that this player is in, or empty.</summary>
    public static string VariantName => GetStringConfig(RemoteKeys.VariantName);

    private static RemoteKey[] ConfigDefaults => _configDefaults ??= RemoteKeys.CreateTable();

    /// <summary>Builds the table of built-in defaults anew.</summary>
    public static void AddDefaults() => _configDefaults = RemoteKeys.CreateTable();

    /// <summary>Fetches and applies the values. After a failed fetch, those activated in an earlier run are applied.</summary>
    public static async Task Initialize()
    {
        await Attempt(Vendor.RemoteConfig.SetDefaultsAsync(ConfigDefaults.ToDictionary(key => key.Name, key => key.Default)));
        await Attempt(Vendor.RemoteConfig.FetchAsync());
        await Attempt(Vendor.RemoteConfig.ActivateAsync());
        ApplyRemoteConfig();
        IsReady = true;
        IsFetched = Vendor.RemoteConfig.LastFetchSucceeded;
    }

    public static int GetIntConfig(string key) => Read(key, name => (int)Vendor.RemoteConfig.GetLong(name), 0);

    public static bool GetBoolConfig(string key) => Read(key, Vendor.RemoteConfig.GetBool, false);

    public static string GetStringConfig(string key) => Read(key, Vendor.RemoteConfig.GetString, "");

    public static float GetFloatConfig(string key) => Read(key, ReadFloat, 0);

    /// <summary>Whether the text holds the testers' access code. Without a code, no text does.</summary>
    public static bool ContainsAdminCode(string text) =>
        GetStringConfig(RemoteKeys.AdminCode) is { Length: > 0 } code && text.Contains(code, StringComparison.Ordinal);

    /// <summary>The key's built-in default as that type, or else the given value.</summary>
    public static T GetDefault<T>(string key, T defaultValue)
    {
        if (Array.Find(ConfigDefaults, row => row.Name == key) is not { Default: object stored })
        {
            return defaultValue;
        }

        try
        {
            return (T)Convert.ChangeType(stored, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"Invalid type convert : {stored.GetType().Name} ->{typeof(T).Name}\n{error.Message}");
            return defaultValue;
        }
    }

    public static string GetDefaultSurveyControl() => Resources.LoadText("Json/Demographics_Survey") ?? "";

    public static void ApplyRemoteConfig()
    {
        foreach (RemoteKey key in ConfigDefaults)
        {
            if (key.AppliesTo is { } setting)
            {
                SettingManager.SetDefault(setting, ReadAsItsType(key));
            }
        }

        foreach ((string key, SettingName setting) in RemoteKeys.Cappings)
        {
            SettingManager.SetDefault(setting, GetFloatConfig(key));
        }

        // These two are needed at the next launch before any fetch has ended, so they are stored as well.
        SettingManager.SetBool(SettingName.EnableCMP, GetBoolConfig(RemoteKeys.EnableCmp));
        SettingManager.SetBool(SettingName.EnableOpenAds, GetBoolConfig(RemoteKeys.EnableOpenAds));
        ApplyContentDirection();
        ApplySongControl();
    }

    /// <summary>Reprices the older shop. That shop is not loaded at present, so the fetch leaves this out.</summary>
    public static void ApplyShopPricing() => ShopManager.ApplyShopPriceControl(GetStringConfig(RemoteKeys.ShopPricing));

    /// <summary>Replaces the pages of a survey that has already read its key. The fetch leaves this out.</summary>
    public static void ApplySurveyControl()
    {
        if (SurveyManager.IsInitialized)
        {
            SurveyManager.ApplySurveyControl(GetStringConfig(RemoteKeys.DemographicsSurvey));
        }
    }

    private static void ApplyContentDirection()
    {
        Prefs.SetInt(ContentDirectionKey, GetIntConfig(RemoteKeys.ContentDirection));

        // The last direction, all songs at once, is for testers.
        ApplyIndex(RemoteKeys.ContentDirection, SettingName.ContentDirection, SettingManager.ContentDirections.Count - 1);
    }

    /// <summary>Makes the key the setting's default, provided that it is an index into that many choices.</summary>
    private static void ApplyIndex(string key, SettingName setting, int choices)
    {
        if (GetIntConfig(key) is >= 0 and int index && index < choices)
        {
            SettingManager.SetDefault(setting, index);
        }
    }

    private static void ApplySongControl()
    {
        if (SongManager.IsInitialized)
        {
            SongManager.ApplySongControl(GetStringConfig(RemoteKeys.SongControl));
        }
    }

    private static object ReadAsItsType(RemoteKey key) => key.Default switch
    {
        bool => GetBoolConfig(key.Name),
        int => GetIntConfig(key.Name),
        _ => GetStringConfig(key.Name),
    };

    private static float ReadFloat(string key)
    {
        // Without a fetch the text is a default that the vendor wrote, possibly with the device's decimal comma.
        string text = Vendor.RemoteConfig.GetString(key);
        text = Vendor.RemoteConfig.LastFetchSucceeded ? text : text.Replace(',', '.');
        return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static T Read<T>(string key, Func<string, T> read, T fallback)
    {
        try
        {
            return read(key);
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException)
        {
            return GetDefault(key, fallback);
        }
    }

    private static async Task Attempt(Task step)
    {
        try
        {
            await step;
        }
        catch (Exception error)
        {
            Log.Warning($"Remote configuration was not updated: {error.Message}");
        }
    }
}
