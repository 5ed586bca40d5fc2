namespace ZelmKeys.Songs;

/// <summary>Dresses a song's play button for the way the song is obtained.</summary>
public sealed class SongItemUnlockButton : Component
{
    public required KitButton Button { get; init; }

    public required IReadOnlyList<UnlockButtonIcon> UnlockTypeIcons { get; init; }

    /// <summary>Pictures that follow the skin: their sprites are in the order of <see cref="UnlockTypeIcons"/>.</summary>
    public IReadOnlyList<TextSprite> TextSprites { get; init; } = [];

    /// <param name="unlockType">The name of a <see cref="SongUnlockType"/>. One without a skin changes nothing.</param>
    public void UpdateImageTexture(string unlockType, string songId)
    {
        (int position, UnlockButtonIcon? skin) =
            UnlockTypeIcons.Index().FirstOrDefault(row => row.Item.UnlockType.ToString() == unlockType);
        if (skin is null)
        {
            return;
        }

        Button.Icon.Sprite = skin.Icon;
        Button.Icon.SetActive(true);
        Button.TintsIcon = skin.IsGlyph;
        Button.Tone = skin.Tone;
        foreach (TextSprite picture in TextSprites)
        {
            picture.UpdateUI(position + 1);
        }
    }
}
