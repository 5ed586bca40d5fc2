using System.Diagnostics;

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
    public const string PaintingFrames = "of which painted";
    public const string Screens = "screens drawn";
    public const string SlowestScreens = "screens drawn, 99th percentile";

    /// <summary>The window areas that a layer drew in one frame of the song, by the layer's name.</summary>
    public const string LayerScreens = "screens drawn by ";

    /// <summary>The seconds into the song of the frame whose window areas are told by layer, as in the tests of what a frame draws.</summary>
    public const double SampledSeconds = 20;

    /// <summary>The mean milliseconds of each step over the slowest hundredth of the frames, by the step's name.</summary>
    public const string SlowestSteps = "slowest: ";

    /// <summary>The median milliseconds of each step over all the frames, by the step's name.</summary>
    public const string MedianSteps = "median: ";
    public const string SlowestCollections = "slowest: collections";
    public const string FullCollections = "full collections";

    /// <summary>The milliseconds of processor time that the whole process took a frame, its driver's threads among them.</summary>
    public const string ProcessorTime = "processor time";

    /// <summary>The median draws a frame, and of them those that drew from another texture or blended otherwise than the one before.</summary>
    public const string Draws = "draws";
    public const string TextureSwitches = "texture switches";
    public const string BlendSwitches = "blend switches";

    private const int MostFrames = 20_000;

    public static void Measure(MeasuredWindow window, HeadlessHost host)
    {
        host.ReachHome();
        host.Advance(1);
        ScriptedPlayer player = host.StartOnTheBusiestStage();

        List<(Frame Cost, bool IsQuiet)> frames = new(MostFrames);
        bool hasHappened = false;
        CatBodyLogicCollision.OnCatEatANote += _ => hasHappened = true;

        // A checkpoint of the song is reported to analytics, and so is no quiet moment.
        SongPlayer.OnSongCheckPoint += _ => hasHappened = true;
        var before = Activity();
        double sampledAt = Time.RealNow + SampledSeconds;
        window.FrameEnded += frame =>
        {
            var after = Activity();
            frames.Add((frame, !hasHappened && after == before));
            (before, hasHappened) = (after, false);
            if (Time.RealNow >= sampledAt && window.LastDrawn is { } list)
            {
                // After the frame was measured, so that what this allocates counts against none.
                sampledAt = double.PositiveInfinity;
                GiveLayers(list);
            }
        };
        int collections = GC.CollectionCount(GC.MaxGeneration);
        TimeSpan processorTime = Process.GetCurrentProcess().TotalProcessorTime;
        player.PlayUntil(() => State != GameState.Playing || SongPlayer.IsWatingForSongEnd);
        Trial.Give(ProcessorTime, (Process.GetCurrentProcess().TotalProcessorTime - processorTime).TotalMilliseconds / frames.Count);
        Trial.Give(FullCollections, GC.CollectionCount(GC.MaxGeneration) - collections);
        Assert.True(SongPlayer.IsWatingForSongEnd, "The player did not reach the end of the song.");

        Trial.Give(Median, frames.Select(frame => frame.Cost.Whole).Percentile(50));
        Trial.Give(Slowest, frames.Select(frame => frame.Cost.Whole).Percentile(99));
        Trial.Give(Worst, frames.Max(frame => frame.Cost.Whole));
        Trial.Give(Logic, frames.Select(frame => frame.Cost.Phases.Logic).Percentile(50));
        Trial.Give(QuietFrames, frames.Count(frame => frame.IsQuiet));
        Trial.Give(AllocatingFrames, frames.Count(frame => frame is { IsQuiet: true, Cost.Allocated: > 0 }));
        Trial.Give(PaintingFrames, frames.Count(frame => frame is { IsQuiet: true, Cost.Allocated: > 0, Cost.Paintings: > 0 }));
        Trial.Give(Screens, frames.Select(frame => frame.Cost.Screens).Percentile(50));
        Trial.Give(Draws, frames.Select(frame => (double)frame.Cost.Calls.Draws).Percentile(50));
        Trial.Give(TextureSwitches, frames.Select(frame => (double)frame.Cost.Calls.TextureSwitches).Percentile(50));
        Trial.Give(BlendSwitches, frames.Select(frame => (double)frame.Cost.Calls.BlendSwitches).Percentile(50));
        Trial.Give(SlowestScreens, frames.Select(frame => frame.Cost.Screens).Percentile(99));
        GiveSteps(MedianSteps, [.. frames.Select(frame => frame.Cost)], steps => steps.Percentile(50));
        GiveSlowest([.. frames.Select(frame => frame.Cost)]);
    }

    private static void GiveLayers(DrawList list)
    {
        foreach ((string layer, double areas) in WindowAreas.ByLayer(list))
        {
            Trial.Give(LayerScreens + layer, areas);
        }
    }

    /// <summary>Where the time of the slowest hundredth of the frames went, to tell a slow driver from slow work.</summary>
    private static void GiveSlowest(Frame[] frames)
    {
        double least = frames.Select(frame => frame.Whole).Percentile(99);
        Frame[] slowest = [.. frames.Where(frame => frame.Whole >= least)];
        GiveSteps(SlowestSteps, slowest, steps => steps.Average());
        Trial.Give(SlowestSteps + "screens drawn", slowest.Average(frame => frame.Screens));
        Trial.Give(SlowestCollections, slowest.Sum(frame => frame.Collections));
    }

    /// <summary>Gives each step's figure over the frames, as the summary makes it of their milliseconds.</summary>
    private static void GiveSteps(string prefix, Frame[] frames, Func<IEnumerable<double>, double> summary)
    {
        Trial.Give(prefix + "logic", summary(frames.Select(frame => frame.Phases.Logic)));
        Trial.Give(prefix + "scene", summary(frames.Select(frame => frame.Phases.Scene)));
        Trial.Give(prefix + "pictures", summary(frames.Select(frame => frame.Phases.Pictures)));
        Trial.Give(prefix + "render", summary(frames.Select(frame => frame.Phases.Render)));
        Trial.Give(prefix + "present", summary(frames.Select(frame => frame.Phases.Present + frame.Phases.Finish)));
    }

    /// <summary>Changes whenever a note is spawned or something is scored.</summary>
    private static (NoteData? Newest, int Score) Activity() =>
        (EatableGenerator2.Instance.ActiveNotes is [.., var newest] ? newest.NoteData : null, ScoresManager.Instance.Score);
}
