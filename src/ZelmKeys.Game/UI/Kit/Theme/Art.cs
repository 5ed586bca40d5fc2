namespace ZelmKeys.UI;

/// <summary>The interface's pictures, by their file names.</summary>
public static class Art
{
    /// <summary>Panels, buttons, bars and tintable shapes.</summary>
    public static Sprite Kit(string name) => Sprite.Load("Art/Kit/" + name);

    /// <summary>Icons and spot illustrations in full colour.</summary>
    public static Sprite Icon(string name) => Sprite.Load("Art/Icons/" + name);

    /// <summary>White icons, to be tinted.</summary>
    public static Sprite Glyph(string name) => Icon("glyph_" + name);

    /// <summary>A song's cover, or the default one.</summary>
    public static Sprite Cover(string? imagePreview) =>
        Sprite.Find("SongPreview/" + imagePreview) ?? Sprite.Load("SongPreview/Default");

    /// <summary>The lettered tags of the difficulties, from the easiest.</summary>
    public static Sprite[] DifficultyTags() =>
    [
        Kit("difficulty_easy"), Kit("difficulty_medium"), Kit("difficulty_hard"), Kit("difficulty_expert"),
        Kit("difficulty_super_extreme"),
    ];
}
