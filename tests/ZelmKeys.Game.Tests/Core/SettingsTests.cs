/*
 * Checks how SettingManager lays stored values over defaults and how settings reach
 * GameplaySceneTesterSetting, which play reads. The first two tests need no booted game; the
 * others boot one and work on the setting instance of its scene.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void A_value_equal_to_its_default_is_not_stored_and_follows_a_later_default() => TestDevice.Run(_ =>
    {
        SettingManager.SetInt(SettingName.SongEndToShowEvent, 4);
        SettingManager.SetDefault(SettingName.SongEndToShowEvent, 7);
        Assert.Equal(4, SettingManager.GetInt(SettingName.SongEndToShowEvent));

        // Seven is now the default, so setting it removes the stored 4, and the next default of 5
        // shows through.
        SettingManager.SetInt(SettingName.SongEndToShowEvent, 7);
        SettingManager.SetDefault(SettingName.SongEndToShowEvent, 5);
        Assert.False(Prefs.HasKey("SongEndToShowEvent"));
        Assert.Equal(5, SettingManager.GetInt(SettingName.SongEndToShowEvent));
    });

    [Fact]
    public void Defaults_convert_between_types_but_only_equal_their_own() => TestDevice.Run(_ =>
    {
        Assert.Equal(
            (4, 100f),
            (SettingManager.GetInt(SettingName.ScoreScale), SettingManager.GetFloat(SettingName.BaseMaterialsNumber)));
        Assert.Equal(
            (true, ""),
            (SettingManager.GetBool(SettingName.NewReviveUX), SettingManager.GetString(SettingName.LeftCharacter)));

        SettingManager.SetBool(SettingName.Sound, true);
        SettingManager.SetBool(SettingName.NewReviveUX, true);
        SettingManager.SetInt(SettingName.ScoreScale, 4);
        SettingManager.SetInt(SettingName.Vibration, 2);

        // A true Sound equals a default of its own type and is not stored. The other two already
        // read as true and 4, but by conversion from a default of another type, so they are
        // stored.
        Assert.Equal((false, true, true), (Prefs.HasKey("Sound"), Prefs.HasKey("NewReviveUX"), Prefs.HasKey("ScoreScale")));
        // The stored integer 2 does not read as true.
        Assert.False(SettingManager.GetBool(SettingName.Vibration));
    });

    [Fact]
    public void A_changed_setting_reaches_play_through_a_setter_or_a_reload() => TestDevice.Run(host =>
    {
        host.Boot();
        GameplaySceneTesterSetting first = GameplaySceneTesterSetting.Instance;

        first.SnapDistance = 0.5f;
        SettingManager.SetFloat(SettingName.RewindTime, 3);
        // The setter took effect at once, while the stored RewindTime has not reached the living
        // instance.
        Assert.Equal((0.5f, 1f), (first.SnapDistance, first.RewindTime));

        StatesManager.Instance.ReloadScene();
        // Waits for the old instance to go, so that Instance below is the one made by the reload.
        host.RunUntil(() => first.IsDestroyed);
        Assert.Equal((0.5f, 3f), (GameplaySceneTesterSetting.Instance.SnapDistance, GameplaySceneTesterSetting.Instance.RewindTime));
    });

    [Fact]
    public void Endless_loops_add_up_and_reset() => TestDevice.Run(host =>
    {
        host.Boot();
        GameplaySceneTesterSetting play = GameplaySceneTesterSetting.Instance;
        play.ResetNotesMoveSpeed();

        play.NextEndlessLoop();
        // The base speed is 8, so 10 is 1.25 times as fast; skipping two more loops adds 0.5 and
        // gives 14, or 1.75 times.
        Assert.Equal((10f, 1.25f), (play.NotesMoveSpeed, play.GameSpeed));
        play.SkipToLoopN(2);
        Assert.Equal((14f, 1.75f), (play.NotesMoveSpeed, play.GameSpeed));
        play.ResetEndlessSettings();
        Assert.Equal((8f, 1f), (play.NotesMoveSpeed, play.GameSpeed));
    });

    [Fact]
    public void Positioners_stand_at_the_singers_height_even_when_one_of_them_fails() => TestDevice.Run(host =>
    {
        host.Boot();
        Scene.Add(new BrokenPositioner());
        var positioner = Scene.Add(new DefaultScreenPositionPercentage { Offset = 0.5f });

        GameplaySceneTesterSetting.Instance.SetupSyncScreenPositionSettings();

        // The exception is recorded as a single fault and does not stop the other positioner from
        // being placed, at 768 + 54 = 822.
        Assert.Single(host.TakeFaults());
        Assert.Equal((1920 * 0.4f) + 54, positioner.Transform.ScreenPosition.Y, 0.1f);
    });

    private sealed class BrokenPositioner : Component, IScreenPercentagePosition
    {
        public void SetPosition(float catScreenPercentage) => throw new InvalidOperationException();
    }
}
