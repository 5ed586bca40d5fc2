using System.Text.Json;

namespace ZelmKeys.Songs;

/// <summary>Chooses the built-in catalog for the player's country, and reads it.</summary>
internal static class CatalogSource
{
    private const string Folder = "Json/";
    private const string DefaultName = "SongData_Config";
    private const string ChoiceKey = "song_json_config";
    private const string SecondLookKey = "song_geo_reinit_done";

    private static string Country => Prefs.GetString(Constants.CountryCode).Trim().ToUpperInvariant();

    /// <summary>The catalog's resource name. Once a country is known, the choice is fixed for the life of the install.</summary>
    public static string Resolve()
    {
        if (Prefs.GetString(ChoiceKey) is { Length: > 0 } chosen)
        {
            return chosen;
        }

        string country = Country;
        string name = country is "BR" or "US" or "MX" or "JP" or "KR" ? $"{DefaultName}_{country}" : DefaultName;
        if (country.Length > 0)
        {
            Prefs.SetString(ChoiceKey, name);
        }

        return name;
    }

    /// <summary>Reads the chosen catalog; null when it is missing, or unreadable (which is logged).</summary>
    public static JsonSongData? Read()
    {
        string path = Folder + Resolve();
        try
        {
            return Resources.LoadText(path) is { } text ? JsonSongData.Parse(text) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"Could not read the song catalog \"{path}\": {error.Message}");
            return null;
        }
    }

    /// <summary>Answers true at most once an install: when the country has become known since the catalog was chosen.</summary>
    public static bool TakeSecondLook()
    {
        bool isDue = !Prefs.GetBool(SecondLookKey) && Prefs.GetString(ChoiceKey).Length == 0 && Country.Length > 0;
        Prefs.SetBool(SecondLookKey, true);
        return isDue;
    }
}
