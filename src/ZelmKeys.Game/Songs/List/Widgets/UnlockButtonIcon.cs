namespace ZelmKeys.Songs;

/// <summary>How a play button looks for one way of obtaining a song.</summary>
/// <param name="Tone">Gives the button its texture, and its text and glyph their colour.</param>
/// <param name="IsGlyph">False for an icon that has colours of its own.</param>
public sealed record UnlockButtonIcon(SongUnlockType UnlockType, Tone Tone, Sprite Icon, bool IsGlyph);
