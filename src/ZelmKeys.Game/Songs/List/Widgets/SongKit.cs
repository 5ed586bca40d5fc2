namespace ZelmKeys.Songs;

/// <summary>The pieces that every screen which shows a song is built from.</summary>
public static class SongKit
{
    /// <summary>An unlit mark.</summary>
    /// <param name="icon">One of <see cref="Art.Icon"/> that has an "_empty" twin: "star", "trophy", "crown" or "heart".</param>
    public static SpriteStates Mark(this INode parent, string icon, float size)
    {
        Sprite unlit = Art.Icon(icon + "_empty");
        Image image = parent.Icon(unlit, size);
        return image.Add(new SpriteStates
        {
            StarImage = image,
            StarActive = Art.Icon(icon),
            StarInActiveUnselected = unlit,
            StarInActiveSelected = unlit,
        });
    }

    /// <summary>Gives a button a look for each way of obtaining a song.</summary>
    /// <param name="playTone">Its tone for a song that can be played; gold unless given.</param>
    public static SongItemUnlockButton UnlockSkins(this KitButton button, Tone? playTone = null) => button.Add(new SongItemUnlockButton
    {
        Button = button,
        UnlockTypeIcons =
        [
            new(SongUnlockType.Free, playTone ?? Tone.Gold, Art.Glyph("play"), IsGlyph: true),
            new(SongUnlockType.Ads, Tone.Coral, Art.Glyph("video"), IsGlyph: true),
            new(SongUnlockType.Currency, Tone.Violet, Art.Icon("coin"), IsGlyph: false),
            new(SongUnlockType.Locked, Tone.Disabled, Art.Glyph("lock"), IsGlyph: true),
            new(SongUnlockType.Event, Tone.Disabled, Art.Glyph("gift"), IsGlyph: true),
        ],
    });
}
