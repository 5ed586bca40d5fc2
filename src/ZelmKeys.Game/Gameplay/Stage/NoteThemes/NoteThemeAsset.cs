namespace ZelmKeys.Gameplay;

/// <summary>The note themes that the setting <see cref="SettingName.NoteTheme"/> chooses from.</summary>
public sealed class NoteThemeAsset
{
    private const string ResourcePath = "NoteThemes";

    /// <summary>For a setting that names no theme.</summary>
    public ZelmKeysTheme Default { get; init; } = new();

    public Dictionary<NoteTheme, ZelmKeysTheme> Data { get; init; } = [];

    public static NoteThemeAsset Load() => Resources.Load<NoteThemeAsset>(ResourcePath) ?? new NoteThemeAsset();

    public ZelmKeysTheme? GetNoteTheme(NoteTheme key) => Data.GetValueOrDefault(key);
}
