/*
 * Picks a song to play, to aim for or to advertise by trying rules in order until one yields a
 * song. SongManager passes in its lists, while ownership, scores and promotion counts are looked
 * up through it and ScoresManager. No state is kept here, but picking for promotion re-sorts the
 * caller's list and can reset stored counters.
 */
namespace ZelmKeys.Songs;

/// <summary>The rules for suggesting a song.</summary>
internal static class SongPicker
{
    private const int MaxPriority = 3;
    private const int AllStars = 3;

    /// <summary>A song is promoted again while its counter is at most this.</summary>
    private const int MaxPromotions = 1;

    public static SongInfo? PickAvailable(List<SongInfo> songs, bool changeMode)
    {
        List<SongInfo> candidates = songs.FindAll(song => !SongManager.IsSongDissabled(song) && song.IsPlayable());
        if (candidates.Count == 0)
        {
            return songs.FirstOrDefault();
        }

        if (candidates.Find(IsUnscored) is { } unscored)
        {
            return unscored;
        }

        if (FindMostStarsToEarn(candidates) is not { } unfinished)
        {
            return Host.Random.Pick(candidates);
        }

        if (changeMode)
        {
            GameModeManager.Current?.SetCurrentGameMode(GameModeEnum.Normal);
        }

        return unfinished;
    }

    public static SongInfo? PickNext(List<SongInfo> songs, SongInfo? current)
    {
        List<SongInfo> offered = songs.FindAll(song => !SongManager.IsSongDissabled(song));
        // With no current song, or one missing from the list, FindIndex gives -1, so the step
        // after it lands on position 0. After the last song, the final fallback wraps to the
        // first.
        return offered.Find(IsUnscored)
            ?? offered.Find(song => !song.IsPlayable())
            ?? FindMostStarsToEarn(offered)
            ?? songs.ElementAtOrDefault(songs.FindIndex(song => song.Id == current?.Id) + 1)
            ?? songs.FirstOrDefault();
    }

    /// <summary>Sorts the list into promotion order. A tier with nothing left to promote starts its counters again.</summary>
    public static SongInfo? PickToPromote(List<SongInfo> songs, SongInfo? current)
    {
        songs.Sort((a, b) => a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : b.Index.CompareTo(a.Index));
        for (int tier = 1; tier <= MaxPriority; tier++)
        {
            // Earlier tiers stay eligible: once tier 1 is used up its counters return to 0, so the
            // pass for tier 2 can find a tier 1 song again, ahead of its own.
            if (songs.Find(song => song.Priority <= tier && !ReferenceEquals(song, current) && CanPromote(song)) is { } found)
            {
                return found;
            }

            foreach (SongInfo song in songs.Where(song => song.Priority == tier))
            {
                SongManager.SetPromoteSongBackToHome(song.Id, 0);
            }
        }

        return null;
    }

    private static bool CanPromote(SongInfo song) =>
        !SongManager.IsSongDissabled(song)
        && !song.IsPlayable()
        && !song.IsDisplayedAsSotdCard()
        && SongManager.GetPromoteSongBackToHome(song.Id) <= MaxPromotions;

    private static bool IsUnscored(SongInfo song) => ScoresManager.GetHighScore(song.Id) < 0;

    /// <summary>
    /// The fewest stars win and a tie goes to the earlier song; null means that no song is below
    /// three stars.
    /// </summary>
    private static SongInfo? FindMostStarsToEarn(List<SongInfo> songs) =>
        songs.Where(song => ScoresManager.GetStarHighScore(song.Id) < AllStars).MinBy(song => ScoresManager.GetStarHighScore(song.Id));
}
