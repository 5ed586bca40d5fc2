namespace ZelmKeys.UI;

/// <summary>What a list's record describes.</summary>
public enum ListItemType
{
    Song,
    File,
    Character,
    Food,
    Pad,
    Tile,
    Theme,
}
