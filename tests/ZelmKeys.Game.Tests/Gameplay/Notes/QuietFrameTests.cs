namespace ZelmKeys.Game.Tests;

public sealed class QuietFrameTests
{
    // Far enough into a song for every singer to have moved and sung, and far enough from its end for much to follow.
    private const int FramesBeforeResize = 900;

    /// <summary>
    /// Most frames of a song are ones in which no note comes and nothing is caught or scored; what they allocate piles up
    /// into collections that stall the play. The second play is measured, from its first catch on: by then whatever is made on
    /// first use exists, and the start of play, when screens go and the singers set off, is over. Each frame is drawn, as a
    /// window draws it, and the window is resized midway.
    /// </summary>
    [Fact]
    [RunsAlone]
    public void Once_a_song_has_been_played_a_frame_of_it_in_which_nothing_happens_allocates_nothing() => TestDevice.Run(host =>
    {
        host.DrawsEachFrame = true;
        ScriptedPlayer player = host.StartSong("TurkishMarch");
        player.Win();
        host.Choose(ButtonID.Replay);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);

        List<QuietFrame> quiet = PlayQuietFrames(host, player, resizedScale: Viewport.PixelScale * 1.5f);

        // A frame that paints a picture for the new size allocates its pixels; the theory below has a song paint none.
        Assert.InRange(quiet.Count(frame => frame.Painted == 0), 1000, int.MaxValue);
        Assert.Empty(quiet.Where(frame => frame.Allocated > 0 && frame.Painted == 0).Select(frame => frame.ToString()));
    });

    /// <summary>
    /// The first song after a launch, on the stage with the most to show, drawn frame by frame as a window draws it, from the
    /// moment play starts, in a window that is resized midway. What it shows is painted before, or in a frame in which
    /// something happens, at the sizes at which it shows it; and a passing change of size paints nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.5f)]
    public void In_the_first_song_after_a_launch_no_frame_in_which_nothing_happens_paints_a_picture(float pixelScale, float resizedScale) =>
        TestDevice.Run(host =>
        {
            Viewport.PixelScale = pixelScale;
            host.DrawsEachFrame = true;
            host.BootPastTutorial();
            ScriptedPlayer player = host.StartOnTheBusiestStage();

            List<QuietFrame> quiet = PlayQuietFrames(host, player, resizedScale);

            Assert.InRange(quiet.Count, 1000, int.MaxValue);
            Assert.Empty(quiet.Where(frame => frame.Painted > 0).Select(frame => frame.ToString()));
        });

    /// <summary>
    /// Plays on to the end of the song, and gives what each quiet frame allocated and painted. Midway the window is
    /// resized, as the host does it, to that many window pixels to a reference pixel; the frames that follow and draw it
    /// paint the play anew for it, and are no quiet ones.
    /// </summary>
    private static List<QuietFrame> PlayQuietFrames(HeadlessHost host, ScriptedPlayer player, float resizedScale)
    {
        bool hasHappened = false;
        CatBodyLogicCollision.OnCatEatANote += _ => hasHappened = true;

        // A checkpoint of the song is reported to analytics, and so is no quiet moment.
        SongPlayer.OnSongCheckPoint += _ => hasHappened = true;
        var before = Activity();
        long frame = Time.Frame;
        long paintings = TextureStore.Paintings;
        int logged = host.LogEntries.Count;
        List<QuietFrame> quiet = [];
        int frames = 0;
        player.PlayUntil(() =>
        {
            // Other tests' threads start collections too, and a frame during which one ran cannot be measured.
            var after = Activity();
            if (Time.Frame > frame && !hasHappened && after == before && !host.CollectedInLastFrame)
            {
                string log = string.Join(" | ", host.LogEntries.Skip(logged).Select(entry => entry.Message));
                quiet.Add(new QuietFrame(Time.RealNow, host.AllocatedInLastFrame, TextureStore.Paintings - paintings, log));
            }

            (before, hasHappened, frame, paintings, logged) = (after, false, Time.Frame, TextureStore.Paintings, host.LogEntries.Count);
            if (++frames == FramesBeforeResize)
            {
                Viewport.PixelScale = resizedScale;
            }

            // The frame in which the resize is drawn paints the play anew too.
            hasHappened |= frames is FramesBeforeResize or FramesBeforeResize + 1;

            return State != GameState.Playing || SongPlayer.IsWatingForSongEnd;
        });

        Assert.True(SongPlayer.IsWatingForSongEnd);
        Assert.InRange(frames, FramesBeforeResize + 1000, int.MaxValue);
        return quiet;
    }

    /// <summary>Changes whenever a note is spawned or something is scored.</summary>
    private static (NoteData? Newest, int Score) Activity() =>
        (EatableGenerator2.Instance.ActiveNotes is [.., var newest] ? newest.NoteData : null, ScoresManager.Instance.Score);

    private readonly record struct QuietFrame(double Seconds, long Allocated, long Painted, string Log)
    {
        public override string ToString() =>
            FormattableString.Invariant($"{Seconds:0.00} s: {Allocated} B, {Painted} pictures painted {Log}");
    }
}
