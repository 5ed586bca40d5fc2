namespace ZelmKeys.Songs;

/// <summary>The content of the revision file.</summary>
public sealed class SongRevisionList
{
    public IReadOnlyList<SongRevision?> Songs { get; init; } = [];
}
