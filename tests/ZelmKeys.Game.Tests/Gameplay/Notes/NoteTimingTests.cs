/*
 * Measures when notes cross the sync bar against the times in their chart, and checks that long
 * frames neither shift them nor let them slip past the player. The timing tests add an Arrivals
 * component to the scene before play starts; it samples the active notes in each frame and
 * collects an error in seconds for each crossing. The tests then check the number of crossings and
 * their errors. The stall tests look only at the final state and the count of perfect catches.
 */
using static ZelmKeys.Game.Tests.ChartSteps;

namespace ZelmKeys.Game.Tests;

public sealed class NoteTimingTests
{
    /// <summary>
    /// In seconds. It is less than a frame at 30 frames a second, about 0.033, which works because
    /// crossings are interpolated between frames.
    /// </summary>
    private const double Tolerance = 0.010;

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Notes_arrive_on_time_from_start_to_end_through_stalls_stars_and_rewinds(int frameRate) => TestDevice.Run(host =>
    {
        host.FrameRate = frameRate;
        host.BootPastTutorial();
        host.Prepare("MountainKing");
        // Pays for the miss provoked at 20 seconds, so that play continues there; the loss after
        // 30 then leads to the revive.
        GameplaySceneManager.Instance.AddTotalLife(1);
        var arrivals = Scene.Add(new Arrivals());
        ScriptedPlayer player = host.StartPlayer();

        // A pause before the audio starts, whose rewind owes silence.
        host.Advance(0.4);
        PauseAndResume(host);
        player.PlayTo(10);
        PauseAndResume(host);
        player.PlayTo(20);
        player.Dodges = _ => true;
        player.PlayUntil(() => State == GameState.Continue);
        player.Dodges = _ => false;
        player.PlayTo(30);
        player.Lose();
        Assert.True(StatesManager.Instance.ChangeToRevive());
        player.Start();
        player.PlayTo(40);
        // Waits until no tap is at a height from 0 to 4, so that the stall does not hit one there.
        // Holds are exempt.
        player.PlayUntil(() => ActiveNotes.All(note => note is LongNoteGameplay || note.Transform.Y is < 0 or > 4));
        host.Stall(0.15);

        // The audio clock strays from the frames, as that of a busy sound device does.
        SongPlayer.Instance.SkipTo(SongPlayer.Instance.GetSongTime() + 0.05f);
        player.Win();

        Assert.Equal(11, GameplaySceneTesterSetting.Instance.NotesMoveSpeed);
        // Counts distinct notes, because a note that comes back after a miss or a rewind may cross
        // the bar more than once.
        Assert.Equal(ZelmKeysLoaderUtils.GetNoteData().Count, arrivals.Errors.Select(arrival => arrival.Index).Distinct().Count());
        Assert.All(arrivals.Errors, arrival => Assert.InRange(arrival.Seconds, -Tolerance, Tolerance));
    });

    [Fact]
    public void Notes_arrive_on_time_in_every_endless_pass_where_stars_are_plain_taps() => TestDevice.Run(host =>
    {
        host.PrepareChart(Tap(0, 0.5), Hold(4, 2, 1), Tap(2, 4), Star(4), Tap(5, 8));
        GameModeManager.Instance.SwitchGameMode(GameModeEnum.Endless);
        GameModeManager.Instance.InitLoopCountCurrentSong(reSelect: false);
        var arrivals = Scene.Add(new Arrivals());
        host.StartPlayer().Win();

        Assert.Equal([1.25f, 1.5f, 1.75f], arrivals.Errors.Select(arrival => arrival.Pitch).Distinct());
        // Four notes in each of three passes; the star only marks the tap at 4 and is no note of
        // its own.
        Assert.Equal(12, arrivals.Errors.Count);
        Assert.All(arrivals.Errors, arrival => Assert.InRange(arrival.Seconds, -Tolerance, Tolerance));
        Assert.Equal(0, ScoresManager.Instance.StarScore);
    });

    [Fact]
    public void Notes_meet_the_bar_when_their_frame_is_seen_and_are_caught_there() => TestDevice.Run(host =>
    {
        const double UntilSeen = 0.05;
        host.SecondsUntilSeen = UntilSeen;
        object[] chart = [Tap(1, 1), Tap(4, 1.5), Hold(1, 2, 0.5), Tap(4, 2.2), Tap(0, 3)];
        host.PrepareChart(chart);
        // Must be given the same delay as the host, or every crossing would seem early by that
        // much.
        var arrivals = Scene.Add(new Arrivals { SecondsUntilSeen = UntilSeen });
        host.StartPlayer().Win();

        Assert.Equal(chart.Length, arrivals.Errors.Count);
        Assert.All(arrivals.Errors, arrival => Assert.InRange(arrival.Seconds, -Tolerance, Tolerance));
        Assert.Equal(chart.Length, ScoresManager.Instance.PerfectCount);
    });

    [Fact]
    public void No_stall_lets_a_note_through_a_singer_in_its_lane() => TestDevice.Run(host =>
    {
        object[] chart =
            [.. Enumerable.Range(0, 60).Select(i => i % 7 == 0 ? Hold(4, 2 + (i * 0.13), 0.1) : Tap(i % 2 == 0 ? 1 : 4, 2 + (i * 0.13)))];
        host.StartChart(chart);
        for (int frame = 0; State == GameState.Playing; frame++)
        {
            // A frame of 0.9 seconds spans almost seven notes, which lie 0.13 apart. Frames 0, 40,
            // 80 and so on take it, even where they are also a multiple of 3; other multiples of 3
            // take 0.15.
            host.Stall(frame % 40 == 0 ? 0.9 : frame % 3 == 0 ? 0.15 : 1 / 60.0);
        }

        Assert.Equal((GameState.Complete, chart.Length), (State, ScoresManager.Instance.PerfectCount));
    });

    [Fact]
    public void The_song_ends_even_when_its_last_note_was_passed_over() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(Tap(1, 1), Tap(1, 6));
        player.PlayTo(2);
        host.Stall(8);
        player.Win();

        // The stall runs from 2 to about 10 seconds, past the tap at 6, so only the first tap is
        // caught.
        Assert.Equal(1, ScoresManager.Instance.PerfectCount);
    });

    private static void PauseAndResume(HeadlessHost host)
    {
        StatesManager.Instance.PauseGame(forcePause: false);
        host.Advance(0.5);
        Assert.All(ActiveNotes, note => Assert.False(note.NoteSprite.IsRunning));
        host.Choose(ButtonID.Resume);
        host.RunUntilState(GameState.Playing);
    }

    /// <summary>Measures, on the audio clock, the moment at which each note is seen to cross the sync bar.</summary>
    private sealed class Arrivals : Component
    {
        private readonly Dictionary<NoteData, (float Y, float Time)> _above = [];

        public double SecondsUntilSeen { get; init; }

        public List<(int Index, float Pitch, double Seconds)> Errors { get; } = [];

        // After every note has moved, and before contacts remove any.
        protected override int UpdateOrder => int.MaxValue;

        protected override void Update()
        {
            if (State != GameState.Playing)
            {
                // Positions from before a break must not be paired with those after it, since a
                // rewind moves both the notes and the clock.
                _above.Clear();
                return;
            }

            SongPlayer clock = SongPlayer.Instance;
            // The delay is in real seconds, but the song runs faster at a higher pitch: at 1.25, a
            // delay of 0.05 is 0.0625 seconds of song.
            float seen = clock.GetSongTime() + (float)(SecondsUntilSeen * clock.CurAudioPitch);
            foreach (EatableObject note in ActiveNotes)
            {
                float y = note.Transform.Y - GameplaySceneTesterSetting.Instance.GetSyncPositionY();
                if (y >= 0)
                {
                    // Overwritten until the note is below the bar, so it holds the last sample at
                    // or above it. A note first seen below has no entry and is not measured.
                    _above[note.NoteData] = (y, seen);
                }
                else if (_above.Remove(note.NoteData, out (float Y, float Time) last))
                {
                    // Takes the motion between the two samples as even. From 0.2 above at 1.00 s
                    // to 0.1 below at 1.03 s, the share is 0.2 / 0.3, so the crossing is at 1.02
                    // s. As y is negative here, the divisor is above zero. A positive error means
                    // the note came late.
                    double crossing = float.Lerp(last.Time, seen, last.Y / (last.Y - y));
                    Errors.Add((note.NoteData.Index, clock.CurAudioPitch, crossing - (note.NoteData.TimeSincePlayed / 1000)));
                }
            }
        }
    }
}
