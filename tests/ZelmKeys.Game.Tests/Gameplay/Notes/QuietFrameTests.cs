namespace ZelmKeys.Game.Tests;

public sealed class QuietFrameTests
{
    /// <summary>
    /// Most frames of a song are ones in which no note comes and nothing is caught or scored; what they allocate piles up
    /// into collections that stall the play. The second play is measured, from its first catch on: by then whatever is made on
    /// first use exists, and the start of play, when screens go and the singers set off, is over.
    /// </summary>
    [Fact]
    [RunsAlone]
    public void Once_a_song_has_been_played_a_frame_of_it_in_which_nothing_happens_allocates_nothing() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartSong("TurkishMarch");
        player.Win();
        host.Choose(ButtonID.Replay);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);

        bool hasHappened = false;
        CatBodyLogicCollision.OnCatEatANote += _ => hasHappened = true;

        // A checkpoint of the song is reported to analytics, and so is no quiet moment.
        SongPlayer.OnSongCheckPoint += _ => hasHappened = true;
        var before = Activity();
        long frame = Time.Frame;
        int logged = host.LogEntries.Count;
        int quiet = 0;
        List<string> allocating = [];
        player.PlayUntil(() =>
        {
            // Other tests' threads start collections too, and a frame during which one ran cannot be measured.
            var after = Activity();
            if (Time.Frame > frame && !hasHappened && after == before && !host.CollectedInLastFrame)
            {
                quiet++;
                if (host.AllocatedInLastFrame > 0)
                {
                    string log = string.Join(" | ", host.LogEntries.Skip(logged).Select(entry => entry.Message));
                    allocating.Add(FormattableString.Invariant($"{Time.RealNow:0.00} s: {host.AllocatedInLastFrame} B {log}"));
                }
            }

            (before, hasHappened, frame, logged) = (after, false, Time.Frame, host.LogEntries.Count);
            return State != GameState.Playing || SongPlayer.IsWatingForSongEnd;
        });

        Assert.True(SongPlayer.IsWatingForSongEnd);
        Assert.InRange(quiet, 1000, int.MaxValue);
        Assert.Empty(allocating);
    });

    /// <summary>Changes whenever a note is spawned or something is scored.</summary>
    private static (NoteData? Newest, int Score) Activity() =>
        (EatableGenerator2.Instance.ActiveNotes is [.., var newest] ? newest.NoteData : null, ScoresManager.Instance.Score);
}
