/*
 * Plays short charts with a scripted player and checks what catches, misses, holds, stars and
 * materials do to the score, the lives and the look of the notes. A test starts a chart, steers
 * the player through Sloppiness or Dodges, runs until a time or state, and then reads the game's
 * shared instances. Several charts end with a tap at 9 seconds, which keeps the song running while
 * the test looks at what came before.
 */
using static ZelmKeys.Game.Tests.ChartSteps;

namespace ZelmKeys.Game.Tests;

public sealed class CatchingTests
{
    private static ScoresManager Scores => ScoresManager.Instance;

    /// <summary>
    /// A tap pays 10 near the centre, 4 further out and nothing beyond, where it is a miss that
    /// ends in the revive offer. A hold of one second pays three times the catch: 3 * 10 = 30, or 3
    /// * 4 = 12 at a distance of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10)]
    [InlineData(0.24f, false, 10)]
    [InlineData(0.27f, false, 4)]
    [InlineData(0.89f, false, 4)]
    [InlineData(0.93f, false, 0)]
    [InlineData(0, true, 30)]
    [InlineData(0.5f, true, 12)]
    public void A_catch_scores_by_its_distance_from_the_centre(float distance, bool isHold, int points) => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(isHold ? Hold(0, 1, 1) : Tap(0, 1), Tap(4, 9));
        player.Sloppiness = distance;
        player.PlayUntil(() => State != GameState.Playing || SongPlayer.Instance.Timeline > 3);

        Assert.Equal((points, points > 0 ? GameState.Playing : GameState.ShowRevive), (Scores.Score, State));
    });

    [Fact]
    public void A_hold_that_is_left_early_stops_scoring_and_is_no_miss() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(Hold(0, 1, 3), Tap(4, 9));
        player.PlayTo(1.6);
        player.Dodges = _ => true;
        player.PlayTo(5);

        // The hold spans 1 to 4 seconds, so at 5 its end has passed too. The 20 points are those
        // earned by 1.6, before the player left.
        Assert.Equal((20, GameState.Playing), (Scores.Score, State));
        Assert.Empty(ActiveNotes);
        Assert.Equal(10, EatableGenerator2.Instance.MidLayerPool.StoredCount);
    });

    [Fact]
    public void A_caught_tap_that_fades_past_the_floor_costs_nothing() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(Tap(1, 4));
        // At this speed the caught tap is carried below the floor before its fade is over. Nothing
        // is asserted here; the check rests on Win.
        GameplaySceneTesterSetting.Instance.NotesMoveSpeed = 30;
        player.Win();
    });

    [Fact]
    public void A_miss_lets_go_of_the_other_hold_and_comes_back_to_be_caught() => TestDevice.Run(host =>
    {
        host.PrepareChart(Hold(4, 2, 3), Hold(0, 3, 0.5), Tap(1, 9));
        // The extra life makes the miss lead to Missed and back to Playing, not to the revive
        // offer.
        GameplaySceneManager.Instance.AddTotalLife(1);
        ScriptedPlayer player = host.StartPlayer();
        player.Dodges = note => note.Index == 1;
        player.PlayUntil(() => State == GameState.Missed);
        // Kept from before play resumes, so that the same renderer is later seen to have its
        // normal sprite and colour back.
        SpriteRenderer body = ActiveNotes[1].Object.GetAllInTree<LongNoteMidLayer>()[0].SpriteRenderer;
        Assert.Same(GameplaySceneTesterSetting.Instance.GetNoteTheme().MissedNoteLongSprite, body.Sprite);

        player.Dodges = _ => false;
        host.RunUntilState(GameState.Playing);
        Assert.Equal(1, Assert.Single(ActiveNotes).NoteData.Index);
        Assert.Equal((EatableCollection.Instance.Sprites.LongSprite(CatIndex.Left), Color.White), (body.Sprite, body.Color));
        player.Win();
        Assert.Equal((3, 1), (Scores.PerfectCount, GameplaySceneManager.Instance.CurrentLifes));
    });

    [Fact]
    public void The_revive_offer_shows_only_the_missed_note() => TestDevice.Run(host =>
    {
        host.StartChart(Tap(0, 1), Tap(4, 2)).Lose();

        Assert.Equal([true, false], ActiveNotes.Select(note => note.NoteSprite.IsRunning));
        Assert.Same(GameplaySceneTesterSetting.Instance.GetNoteTheme().MissedNoteShortSprite, ActiveNotes[0].NoteSprite.Sprite);
    });

    [Fact]
    public void A_tap_taken_back_in_mid_fade_is_whole_when_it_is_used_again() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(Tap(1, 1), Tap(1, 9));
        player.PlayUntil(() => Scores.Score > 0);
        StatesManager.Instance.PauseGame(forcePause: false);
        StatesManager.Instance.ChangeToFailed();
        Scene.Find<PauseScreen>()?.Hide();
        host.RestartAtOnce();
        player.Start();
        // Stops just before the first tap is due at 1 second, so the one active note is a tap not
        // yet caught in this play.
        player.PlayTo(0.9);

        SpriteRenderer picture = Assert.Single(ActiveNotes).NoteSprite;
        Assert.Equal((1, null), (picture.Alpha, picture.ClipBelow));
    });

    [Fact]
    public void A_replay_marks_the_stars_already_won_and_the_note_after_the_high_score() => TestDevice.Run(host =>
    {
        List<int> newStars = [];
        StarNote.OnStarNoteEaten += (note, _) => newStars.Add(note.StarIndex);
        ScriptedPlayer player = host.StartChart(Tap(1, 1), Star(1), Tap(0, 2), Star(2), Tap(4, 5), Tap(4, 5.5));
        player.Dodges = note => note.Index == 1;
        player.PlayUntil(() => State == GameState.ShowRevive);
        host.Choose(ButtonID.Skip);
        host.Choose(ButtonID.Replay);

        player.Dodges = _ => false;
        player.Start();
        player.PlayTo(4);
        // The first play wins star 0 and misses the second note, which carries star 1. The replay
        // catches both, but star 0 is not announced again, so the list holds each once.
        Assert.Equal([0, 1], newStars);
        Assert.Equal(2, Scores.StarScore);
        Assert.Equal([true, false], ActiveNotes.Cast<ShortNote>().Select(tap => tap.IsGlow));
    });

    [Fact]
    public void A_song_that_names_an_unknown_tile_is_played_with_the_players_own() => TestDevice.Run(host =>
    {
        SongInfo song = host.PrepareChart(Tap(0, 1));
        song.Tile = "No such tile";
        ItemInventoryManager.SetThemeBySong(song);
        host.StartPlayer().PlayTo(0);

        Assert.Same(Sprite.Load("Art/Tiles/Default/tap-left"), ActiveNotes[0].NoteSprite.Sprite);
    });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void Every_fifth_catch_of_a_pad_earns_a_material_once_two_songs_have_ended(int songsEnded, int materials) => TestDevice.Run(host =>
    {
        // Pad 1 gets 11 taps and pad 4 gets 4. With a material for every five, pad 1 earns two and
        // its bar is left at 1, while pad 4 earns none and stands at 4.
        host.PrepareChart([.. Enumerable.Range(0, 15).Select(i => Tap(i < 11 ? 1 : 4, 1 + (i * 0.2)))]);
        for (int i = 0; i < songsEnded; i++)
        {
            TrackCounter.OnCounter(SongEvent.song_end);
        }

        host.StartPlayer().PlayUntil(() => SongPlayer.IsWatingForSongEnd);

        Assert.Equal(materials, Scores.MaterialScore);
        Assert.Equal(materials > 0 ? [1, 4] : [], Scene.FindAll<PadAbsorptionBar>().Select(bar => bar.Slider.Value));
    });
}
