namespace ZelmKeys.Benchmarks;

/// <summary>The densest song on the busiest stage, played in real time as the first song after a launch.</summary>
internal static class SongTrial
{
    public const string Median = "median";
    public const string Slowest = "99th percentile";
    public const string Worst = "worst";
    public const string Logic = "logic";
    public const string QuietFrames = "quiet frames";
    public const string AllocatingFrames = "quiet frames that allocate";
    public const string FullCollections = "full collections";

    private const string Song = "TurkishMarch";
    private const string Hall = "Pavilion";
    private const int MostFrames = 20_000;

    public static void Measure(MeasuredWindow window, HeadlessHost host)
    {
        host.ReachHome();
        host.Advance(1);
        ConcertThemes.ShowFullyBuilt(Hall);
        PlaySteps.Song(Song).Theme = Hall;
        host.Prepare(Song);
        host.Advance(1);
        var player = new ScriptedPlayer(host);
        player.Start();
        Assert.Equal(Hall, ItemInventoryManager.CurrentTheme?.Id);

        List<(Frame Cost, bool IsQuiet)> frames = new(MostFrames);
        bool hasCaught = false;
        CatBodyLogicCollision.OnCatEatANote += _ => hasCaught = true;
        var before = Activity();
        window.FrameEnded += frame =>
        {
            var after = Activity();
            frames.Add((frame, !hasCaught && after == before));
            (before, hasCaught) = (after, false);
        };
        int collections = GC.CollectionCount(GC.MaxGeneration);
        player.PlayUntil(() => State != GameState.Playing || SongPlayer.IsWatingForSongEnd);
        Trial.Give(FullCollections, GC.CollectionCount(GC.MaxGeneration) - collections);
        Assert.True(SongPlayer.IsWatingForSongEnd, "The player did not reach the end of the song.");

        Trial.Give(Median, frames.Select(frame => frame.Cost.Whole).Percentile(50));
        Trial.Give(Slowest, frames.Select(frame => frame.Cost.Whole).Percentile(99));
        Trial.Give(Worst, frames.Max(frame => frame.Cost.Whole));
        Trial.Give(Logic, frames.Select(frame => frame.Cost.Logic).Percentile(50));
        Trial.Give(QuietFrames, frames.Count(frame => frame.IsQuiet));
        Trial.Give(AllocatingFrames, frames.Count(frame => frame is { IsQuiet: true, Cost.Allocated: > 0 }));
    }

    /// <summary>Changes whenever a note is spawned or something is scored.</summary>
    private static (NoteData? Newest, int Score) Activity() =>
        (EatableGenerator2.Instance.ActiveNotes is [.., var newest] ? newest.NoteData : null, ScoresManager.Instance.Score);
}
