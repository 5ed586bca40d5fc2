namespace ZelmKeys.Songs;

/// <summary>Remote changes to the catalog: replacements for songs' fields, and songs to move to either end of the list.</summary>
public sealed class SongControl
{
    public IReadOnlyList<SongInfo?> Songs { get; init; } = [];

    public IReadOnlyList<string> TopOrder { get; init; } = [];

    public IReadOnlyList<string> BottomOrder { get; init; } = [];

    /// <summary>Replaces the controlled fields of a song, also those that the entry leaves out.</summary>
    public static void Override(SongInfo song, SongInfo entry)
    {
        if (!IsAllowedLocation(entry.FileData) || !IsAllowedLocation(entry.FileAudio))
        {
            Log.Warning($"Ignored the song control of \"{entry.Id}\": it names a file outside the game.");
            return;
        }

        song.Price = entry.Price;
        song.FileAudio = entry.FileAudio;
        song.FilePreview = entry.FilePreview;
        song.UnlockType = entry.UnlockType;
        song.FileData = entry.FileData;
        song.Category = entry.Category;
        song.LoadType = entry.LoadType;
        song.Disable = entry.Disable;
        song.Difficulty = entry.Difficulty;
        song.Label = entry.Label;
        song.Revision = entry.Revision;
        song.Priority = entry.Priority;
        song.Genre = entry.Genre;
        // A controlled song is either wholly built in or wholly downloaded.
        song.OfflineAudio = song.OfflineData = song.OfflinePreviewAudio = entry.OfflineAudio;
    }

    /// <summary>Moves the named songs and, when any was named, renumbers the list to its new order.</summary>
    public void Reorder(List<SongInfo> songs)
    {
        if (TopOrder.Count == 0 && BottomOrder.Count == 0)
        {
            return;
        }

        ApplySongTopOrderControl(songs);
        ApplySongBottomOrderControl(songs);
        for (int position = 0; position < songs.Count; position++)
        {
            songs[position].Index = position;
        }
    }

    public void ApplySongTopOrderControl(List<SongInfo> songs) => songs.InsertRange(0, TakeOut(songs, TopOrder));

    public void ApplySongBottomOrderControl(List<SongInfo> songs) => songs.AddRange(TakeOut(songs, BottomOrder));

    private static bool IsAllowedLocation(string location) =>
        location.Length == 0 || Http.IsWebAddress(location) || SafePath.StaysInside(location);

    private static List<SongInfo> TakeOut(List<SongInfo> songs, IEnumerable<string> ids)
    {
        List<SongInfo> taken = [];
        foreach (string id in ids)
        {
            if (songs.FindIndex(song => song.Id == id) is >= 0 and int position)
            {
                taken.Add(songs[position]);
                songs.RemoveAt(position);
            }
        }

        return taken;
    }
}
