namespace ZelmKeys.Songs;

/// <summary>A category of the catalog. The enabled ones become the song list's tabs, in ascending order.</summary>
public sealed class CategorySong
{
    public string Category { get; init; } = "";

    public int Order { get; init; }

    public bool Enable { get; init; }
}
