/*
 * Plays songs on a headless host and checks the play screen's display: the progress bar with its
 * stars or trophies, the score, the streak, the round text and the row of hearts. Each test hands
 * its body to TestDevice.Run, drives the song with a ScriptedPlayer until a manager reaches a
 * wanted count, and then compares the scene objects with that count. Hud and Bar search the scene
 * at every use and need exactly one match, so they work only after the host has built the play
 * screen.
 */
namespace ZelmKeys.Game.Tests;

public class HudTests
{
    private static GameplayUI Hud => Scene.FindAll<GameplayUI>().Single();

    private static PlayProgressionBar Bar => Scene.FindAll<PlayProgressionBar>().Single();

    [Theory]
    [InlineData("Twinkle", true)]
    [InlineData("Susanna", true)]
    [InlineData("Twinkle", false)]
    public void The_bar_awards_and_lights_the_last_star_even_unseen(string songId, bool isShown) => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.ShowProgressionBar, isShown);
        ScriptedPlayer player = host.StartSong(songId);

        // With the third star note made plain, only the chart's last note can bring that star.
        ZelmKeysLoaderUtils.GetNoteData().Last(note => note.IsStar).IsStar = false;
        player.PlayUntil(() => ScoresManager.Instance.StarScore == 1);
        // A star's anchor is its place as a fraction of the bar, so at the moment the first star
        // is counted the progress must have just reached it, within 0.02.
        Assert.Equal(Bar.Progress, Bar.Stars[0].Transform.AnchorMin.X, 0.02);
        // The setting hides the bar through its alpha alone. The object stays in the scene and
        // goes on counting, which is why the checks after this hold in both cases.
        Assert.Equal(isShown ? 1 : 0, Bar.Group().Alpha);
        Assert.Equal($"{ScoresManager.Instance.Score}", Hud.ScoreText.Tmp.Text);
        player.PlayUntil(() => Bar.Progress == 1);

        Assert.Equal(3, ScoresManager.Instance.StarScore);
        Assert.All(Bar.Stars, star => Assert.True(star.IsActive));
    });

    [Fact]
    public void Progress_outlives_a_revive_whose_dialog_points_at_the_next_star_but_not_a_replay() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartSong();
        player.PlayUntil(() => ScoresManager.Instance.StarScore == 1);
        player.Lose();
        float progress = Bar.Progress;
        ProgressionDialog dialog = Bar.ProgressionDialog;
        Assert.Contains(dialog.DialogTxt.Text, dialog.MidLines);
        // One star is won, so index 1 is the next one to reach.
        Assert.Equal(Bar.Stars[1].Transform.X, dialog.Pointer.X, 0.01);

        host.Advance(0.5);
        host.Choose(ButtonID.Revive);
        host.WatchAd();
        player.Start();
        // Comparing both values as one tuple shows that the revive kept the exact progress and
        // also closed the dialog.
        Assert.Equal((progress, false), (Bar.Progress, dialog.IsRunning));

        player.PlayUntil(() => ScoresManager.Instance.StarScore == 2);
        player.Lose();
        Assert.StartsWith("Don't <b>LOSE", dialog.DialogTxt.Text);
        host.Choose(ButtonID.Skip);
        host.Choose(ButtonID.Replay);
        player.Start();
        Assert.Equal((0, "0"), (Bar.Progress, Hud.ScoreText.Tmp.Text));
    });

    [Fact]
    public void Each_endless_pass_brings_a_trophy_and_announces_the_next_round() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartSong(mode: GameModeEnum.Endless);
        player.PlayUntil(() => Hud.LoopCountText.Text.Alpha == 1);
        Assert.Equal("Round 2", Hud.LoopCountText.Text.Text);
        Assert.Equal(1, ScoresManager.Instance.TrophyScore);
        // In endless mode the same Stars list shows trophies, filled from the left.
        Assert.Equal([true, false, false], Bar.Stars.Select(trophy => trophy.IsActive));

        player.Win();
        Assert.Equal(3, ScoresManager.Instance.TrophyScore);
    });

    [Fact]
    public void Extra_hearts_fill_as_they_land_or_at_once_when_the_row_is_hidden() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        LifeManager row = Scene.FindAll<LifeManager>().Single();
        // The query is lazy, so each assertion below reads the hearts as they are at that moment.
        // Turning it into an array here would freeze the first state.
        IEnumerable<bool> filled = row.ListLifes.Select(heart => heart.Active.Object.IsActive);

        // One heart of three is filled at the start. The two extra ones set out from the middle of
        // the view, and after 0.9 seconds only the first has landed.
        GameplaySceneManager.Instance.AddTotalLife(2, Viewport.Rect.Center);
        Assert.Equal([true, false, false], filled);
        host.Advance(0.9);
        Assert.Equal([true, true, false], filled);
        // The second heart is still on its way here. Hiding the row must fill it by the next step
        // and leave no moving heart behind.
        row.SetActive(false);
        host.Step();
        Assert.Equal([true, true, true], filled);
        Assert.Empty(row.LifeMoveParent.Object.Children);
    });

    [Fact]
    [RunsAlone]
    public void Counting_catches_allocates_nothing() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartSong();
        Label streak = Scene.FindAll<StreakText>().Single().Text;
        // Playing up to a two-digit streak first keeps whatever is allocated only once out of the
        // measurement.
        player.PlayUntil(() => streak.Text == "x11");

        long before = GC.GetAllocatedBytesForCurrentThread();
        // No frame is stepped inside the loop, so the byte count covers these calls alone.
        for (int i = 0; i < 10; i++)
        {
            StreakManager.Instance.UpdateStreak(ScoringType.Perfect);
            ScoresManager.Instance.AddScoreCurrentSong(10);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });
}
