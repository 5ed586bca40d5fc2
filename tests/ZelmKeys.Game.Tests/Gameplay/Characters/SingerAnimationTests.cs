/*
 * Checks which animations the two singers show as the game changes state and as notes are caught,
 * held or missed. Most tests start a song through Play and then raise the mouth's events
 * themselves through Announce, which gives them exact control of the time between catches; the
 * rewind test plays a real chart instead. Shown reads both singers at the moment of the call, so
 * the order of advancing, announcing and asserting is what each test is about.
 */
using System.Reflection;

namespace ZelmKeys.Game.Tests;

public sealed class SingerAnimationTests
{
    private static PadCharacterAnimationPlayer LeftPlayer => Player(isLeft: true);

    private static PadCharacterAnimation Left => LeftPlayer.PadAnimation;

    /// <summary>
    /// Left singer first, right singer second.
    /// </summary>
    private static (string?, string?) Shown => (Left.Rig.AnimationOn(), Player(isLeft: false).PadAnimation.Rig.AnimationOn());

    [Fact]
    public void The_pair_idles_out_of_step_and_wears_headphones_only_in_the_song_list() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        // One look each second for twelve seconds; the pair may not match at any of them.
        for (int second = 0; second < 12; second++)
        {
            host.Advance(1);
            Assert.NotEqual(Shown.Item1, Shown.Item2);
        }

        StageSteps.Enter(GameState.SelectSong);
        // The headphones are given three seconds to appear, whereas the return home has to show
        // Idle_1 at once.
        host.Advance(3);
        Assert.Equal(("Listen", "Listen"), Shown);
        StageSteps.Enter(GameState.Home);
        Assert.Equal(("Idle_1", "Idle_1"), Shown);
    });

    [Fact]
    public void A_catch_gives_way_to_the_play_idle_and_a_long_silence_readies_the_singer_again() => TestDevice.Run(host =>
    {
        Play(host);
        LeftPlayer.OnStartAiming();
        AssertLeftShows("Play_Ready");
        Announce(nameof(CatBodyLogicCollision.OnCatEatingStrongNoteLogicEvent), NoteTemplates.Tap());
        // Aiming readies an idle singer but must not cut off a catch that is still being sung.
        LeftPlayer.OnStartAiming();
        AssertLeftShows("Sing_Strong");

        host.Advance(0.5);
        // The end bar is announced like a short note, yet the singer must stay with one of the
        // play idles and not sing.
        Announce(nameof(CatBodyLogicCollision.OnCatEatingShortNoteLogicEvent), NoteTemplates.EndSongBar());
        Assert.Contains(Shown.Item1, PadAnimationNames.ListAnimDuringPlay);
        // After 2.1 seconds without a catch the singer waits, and only then does aiming show
        // Play_Ready again.
        host.Advance(2.1);
        AssertLeftShows("Play_Wait");
        LeftPlayer.OnStartAiming();
        AssertLeftShows("Play_Ready");
    });

    [Theory]
    [InlineData(0.3, "Streak_Start")]
    [InlineData(0.6, "Hold_Start")]
    public void Holding_for_two_seconds_starts_a_streak_that_survives_only_a_short_gap(double gap, string next) => TestDevice.Run(host =>
    {
        Play(host);
        LongNoteGameplay hold = BeginHold();
        host.Advance(1.9);
        // The same hold is announced again at 1.9 s and must not restart the count: at 2.6 s the
        // streak is running, though only 0.7 s have passed since.
        Announce(nameof(CatBodyLogicCollision.OnCatEatingLongNoteStart), hold, hold.InstanceId);
        // This is the exit of a different hold, so the current one must go on.
        Announce(nameof(CatBodyLogicCollision.OnCatExitCollision), NoteTemplates.Hold());
        AssertLeftShows("Hold_Loop");
        host.Advance(0.7);
        AssertLeftShows("Streak_Loop");

        Announce(nameof(CatBodyLogicCollision.OnCatExitCollision), hold);
        AssertLeftShows("Streak_End");
        // A new hold 0.3 s after the end resumes the streak, one after 0.6 s starts from scratch;
        // the limit lies between the two.
        host.Advance(gap);
        BeginHold();
        AssertLeftShows(next);
    });

    [Fact]
    public void The_third_of_three_quick_holds_is_a_streak() => TestDevice.Run(host =>
    {
        Play(host);
        // The holds begin at 0, 0.5 and 1 s and last 0.2 s each, far short of two seconds in
        // total, so it is their quick succession that makes the streak.
        foreach (string expected in (string[])["Hold_Start", "Hold_Start", "Streak_Start"])
        {
            LongNoteGameplay hold = BeginHold();
            AssertLeftShows(expected);
            host.Advance(0.2);
            Announce(nameof(CatBodyLogicCollision.OnCatExitCollision), hold);
            host.Advance(0.3);
        }
    });

    [Theory]
    [InlineData(0, "Miss_1", "Watch_1")]
    [InlineData(5, "Watch_1", "Miss_1")]
    public void The_singer_who_missed_is_sorry_and_the_other_looks_on(int lane, string left, string right) => TestDevice.Run(host =>
    {
        Play(host);
        ShortNote note = NoteTemplates.Tap();
        note.NoteData = new NoteData { NoteLabel = HelperNoteFormat.LaneLabels[lane], TimeSincePlayed = 1000 };
        GameplaySceneManager.Instance.ObjectHitFloor(note);
        Assert.Equal((left, right), Shown);
    });

    [Fact]
    public void A_caught_star_chimes_and_a_rewind_readies_both_singers() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(ChartSteps.Tap(1, 4), ChartSteps.Star(4), ChartSteps.Tap(1, 20));
        player.PlayTo(3);
        // Silences what is playing a second before the star is due, so that the sound found below
        // must have begun after this.
        SFXManager.StopAllSFX();
        player.PlayUntil(() => ScoresManager.Instance.StarScore == 1);
        Assert.True(SFXManager.IsPlaying);

        player.LiftThumbs();
        StageSteps.Enter(GameState.Paused, GameState.Resume);
        (string?, string?) afterRewind = default;
        // Taken inside the event, because the singers may have moved on by the time RunUntil
        // returns.
        SongPlayer.OnRewindFinish += () => afterRewind = Shown;
        host.RunUntil(() => !SongPlayer.Instance.IsDuringRewind);
        Assert.Equal(("Play_Ready", "Play_Ready"), afterRewind);
    });

    [Fact]
    public void Winners_meet_and_share_one_kiss() => TestDevice.Run(host =>
    {
        Play(host);
        StageSteps.Enter(GameState.Complete);
        Assert.Equal(("Win_Cheer", "Win_Cheer"), Shown);
        // Both have to be in Win_Meet in the same frame, within five seconds.
        host.RunUntil(() => Shown == ("Win_Meet", "Win_Meet"), 5);
        Assert.True(LeftPlayer.WinKissEffect?.IsActive);
        // Only the left singer shows the effect, or there would be two kisses.
        Assert.False(Player(isLeft: false).WinKissEffect?.IsActive);

        StageSteps.Enter(GameState.Home);
        Assert.False(LeftPlayer.WinKissEffect?.IsActive);
    });

    [Fact]
    public void A_new_pad_brings_its_rig_and_trail_and_still_throws_confetti() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        foreach (PadData pad in ItemInventoryManager.PadDatas.Where(pad => pad.Id is "TrailPad" or "Kit"))
        {
            Left.ChanegSkin(pad);
            Assert.Same(RigData.Load(pad.PadDetail.SkeletonDataAsset), Left.Rig.Data);
            Assert.Equal(pad.Id == "TrailPad", Left.SpecialTrail.IsActive);
            Assert.Equal("Blink", Left.Rig.AnimationOn(1));

            // The confetti hangs under the singer as one more child, so the count must rise by one
            // and fall back when it is over.
            int children = Left.Object.Children.Count;
            Left.OnFillConcertComplete();
            host.Advance(1.2);
            AssertLeftShows("Confetti_Loop");
            Assert.Equal(children + 1, Left.Object.Children.Count);
            host.RunUntil(() => Left.Object.Children.Count == children, 5);
        }
    });

    /// <summary>
    /// Single throws unless there is exactly one player on that side, so the stage has to exist
    /// already.
    /// </summary>
    private static PadCharacterAnimationPlayer Player(bool isLeft) =>
        Scene.FindAll<PadCharacterAnimationPlayer>().Single(player => player.PadAnimation.IsLeft == isLeft);

    private static void Play(HeadlessHost host)
    {
        host.BootPastTutorial();
        host.Prepare();
        host.PlayAudioAlone();
        host.RunUntilState(GameState.Playing);
    }

    private static void AssertLeftShows(string animation) => Assert.Equal(animation, Shown.Item1);

    /// <summary>
    /// Returns the hold, because a later exit counts only if it names the same one.
    /// </summary>
    private static LongNoteGameplay BeginHold()
    {
        LongNoteGameplay hold = NoteTemplates.Hold();
        Announce(nameof(CatBodyLogicCollision.OnCatEatingLongNoteStart), hold, hold.InstanceId);
        return hold;
    }

    /// <summary>Raises an event of the left mouth, so that a catch can be timed to the frame with no chart behind it.</summary>
    private static void Announce(string catchEvent, params object[] arguments)
    {
        // An event declared without accessors keeps its listeners in a private field of the same
        // name. That is the way to raise it from outside its class, and renaming the event renames
        // the field.
        FieldInfo? listeners = typeof(CatBodyLogicCollision).GetField(catchEvent, BindingFlags.Instance | BindingFlags.NonPublic);
        // The field is null when nobody listens, which fails here and not silently. The arguments
        // must fit the event's delegate in number and type.
        Assert.IsAssignableFrom<Delegate>(listeners?.GetValue(LeftPlayer.CatBodyCollision)).DynamicInvoke(arguments);
    }
}
