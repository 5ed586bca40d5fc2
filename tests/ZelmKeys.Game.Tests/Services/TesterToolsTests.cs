/*
 * Checks the tools that testers use: the song clock, the overlay that measures sync, and the bench
 * on which a cat is animated by key presses. The read-outs are tested on a real song played by a
 * scripted player, with the settings written before boot. The bench is built straight into the
 * scene without a song.
 */
namespace ZelmKeys.Game.Tests;

public sealed class TesterToolsTests
{
    [Theory]
    [InlineData(75.678f, "01:15:67")]
    [InlineData(0f, "00:00:00")]
    public void The_song_time_reads_minutes_seconds_and_hundredths(float seconds, string text) =>
        Assert.Equal(text, SongTimeMonitor.Format(seconds));

    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.06f, true)]
    public void The_read_outs_follow_a_real_play(float latency, bool isOutOfSync) => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.ShowSongTime, true);
        SettingManager.SetBool(SettingName.TestSync, true);
        SettingManager.SetFloat(SettingName.Latency, latency);
        host.BootToHome();
        host.Prepare();
        var player = new ScriptedPlayer(host);
        player.Start();
        // Notes have scored by now, yet the total below is still 0, since counting waits for the
        // button to be tapped.
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        CanvasTestSync overlay = CanvasTestSync.Instance;
        Assert.Equal("Total: 0", overlay.TotalText.Text);

        host.Tap(overlay.ActivateTestBtn);
        // Playing just past 15 seconds gives the overlay notes to count and fixes the seconds that
        // the song clock must show.
        player.PlayUntil(() => SongPlayer.Instance.Timeline > 15.1f);
        Assert.NotEqual("Total: 0", overlay.TotalText.Text);
        Assert.Equal(isOutOfSync ? "100.0%" : "0.0%", overlay.PercentageText.Text);
        Assert.StartsWith("00:15:", Scene.FindAll<SongTimeMonitor>().Single().Text.Text);

        host.Tap(Scene.FindAll<VarPanelToggleTestSync>().Single().Toggle);
        Assert.False(overlay.Object.IsActive);
    });

    [Fact]
    public void The_cat_on_the_bench_holds_a_note_for_as_long_as_its_key_is_down() => TestDevice.Run(host =>
    {
        host.BootToHome();
        var root = new SceneObject("Bench");
        AnimationTesting bench = AnimationTestingLayout.Build(root);
        Scene.Add(root);
        host.Step(2);
        Rig cat = bench.Character.Rig;
        Assert.Same(bench.Character.GetSkins()[1], cat.Skin);

        host.PressKey(Key.Right);
        // A whole second passes with the key down, so an animation that merely played once would
        // have time to fall back to idle.
        host.Advance(1);
        string? holding = cat.AnimationOn();
        Assert.NotEqual(CharacterAnimation.AnimIdle, holding);
        PlayerInput.QueueKeyRelease(Key.Right);
        host.Step();
        Assert.NotEqual(holding, cat.AnimationOn());
    });
}
