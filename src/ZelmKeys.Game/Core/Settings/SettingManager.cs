using System.Globalization;

namespace ZelmKeys.Core;

/// <summary>
/// The typed settings, kept in the preferences under their names. A value equal to its default is not stored, so that
/// the setting goes on following a default that remote configuration replaces later.
/// </summary>
public static class SettingManager
{
    /// <summary>Beyond this size a stored float is no setting that anyone chose, but a damaged file.</summary>
    private const float LargestSensibleFloat = 1e6f;

    private static readonly Dictionary<SettingName, object> DefaultSettings = SettingDefaults.Create();
    private static readonly HashSet<SettingName> ReportedFloats = [];

    public static event Action? OnSettingsChanged;

    public static IReadOnlyList<string> ObjectColors { get; } = ["Brown", "Pink"];

    public static IReadOnlyList<string> CharacterSkins { get; } = ["White", "Brown", "Black", "Yellow", "Santa", "Reindeer"];

    public static IReadOnlyList<string> ContentDirections { get; } = ["Stompy Grove", "Lone Whisker", "Zelm Paws", "All Songs"];

    public static int GetInt(SettingName key) => Prefs.GetInt(NameOf(key), GetIntDefault(key));

    /// <summary>The stored float, or the default when none is stored or the stored one is not finite or absurdly large.</summary>
    public static float GetFloat(SettingName key)
    {
        float stored = Prefs.GetFloat(NameOf(key), GetFloatDefault(key));
        if (float.Abs(stored) <= LargestSensibleFloat)
        {
            return stored;
        }

        // Read in every frame of play, so told only once.
        if (ReportedFloats.Add(key))
        {
            Log.Warning($"The stored {NameOf(key)} of {stored.ToString(CultureInfo.InvariantCulture)} is not usable; its default applies.");
        }

        return GetFloatDefault(key);
    }

    public static string GetString(SettingName key) => Prefs.GetString(NameOf(key), GetStringDefault(key));

    public static bool GetBool(SettingName key) => GetInt(key) == 1;

    public static int GetIntDefault(SettingName key) =>
        DefaultSettings.GetValueOrDefault(key) is int whole ? whole : (int)MathF.Round(GetFloatDefault(key));

    /// <summary>The default as a number; 0 when there is none, or it is a text.</summary>
    public static float GetFloatDefault(SettingName key) => DefaultSettings.GetValueOrDefault(key) switch
    {
        float real => real,
        int whole => whole,
        true => 1,
        _ => 0,
    };

    public static string GetStringDefault(SettingName key) =>
        Convert.ToString(DefaultSettings.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

    public static bool GetBoolDefault(SettingName key) => GetIntDefault(key) == 1;

    public static void SetInt(SettingName key, int value) => Store(key, value, Prefs.SetInt);

    public static void SetFloat(SettingName key, float value) => Store(key, value, Prefs.SetFloat);

    public static void SetString(SettingName key, string value) => Store(key, value, Prefs.SetString);

    public static void SetBool(SettingName key, bool isOn) => SetInt(key, isOn ? 1 : 0);

    /// <summary>Whether the value equals the setting's default in both type and value.</summary>
    public static bool CheckDefaultValue(SettingName key, object value) => value.Equals(DefaultSettings.GetValueOrDefault(key));

    /// <summary>Replaces a default, for this run, with an int, float, bool or string. Stored values still win.</summary>
    public static void SetDefault(SettingName key, object value) => DefaultSettings[key] = value;

    /// <summary>Returns once the settings are on disk.</summary>
    public static void SaveAll() => Prefs.Flush();

    public static void ApplySettings() => OnSettingsChanged?.Invoke();

    /// <summary>The labels of the setting's drop-down, whose selected index is the setting's value; none for other settings.</summary>
    public static IReadOnlyList<string> GetDropdownOptions(SettingName key) => key switch
    {
        SettingName.LeftObjectColor or SettingName.RightObjectColor => ObjectColors,
        SettingName.LeftCatSkin or SettingName.RightCatSkin => CharacterSkins,
        SettingName.ContentDirection => ContentDirections,
        SettingName.LogLevel => Enum.GetNames<LogLevel>(),
        SettingName.ManTileStyle => Enum.GetNames<ManTileStyle>(),
        SettingName.WomanTileStyle => Enum.GetNames<WomanTileStyle>(),
        SettingName.NoteTheme => Enum.GetNames<NoteTheme>(),
        _ => [],
    };

    // Unlike ToString this does not box, and settings are read in every frame of play.
    private static string NameOf(SettingName key) => Enum.GetName(key) ?? throw new ArgumentOutOfRangeException(nameof(key));

    private static void Store<T>(SettingName key, T value, Action<string, T> write)
        where T : notnull
    {
        if (CheckDefaultValue(key, value))
        {
            Prefs.DeleteKey(NameOf(key));
        }
        else
        {
            write(NameOf(key), value);
        }
    }
}
