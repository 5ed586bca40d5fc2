namespace ZelmKeys.Game.Tests.Core;

public sealed class PlayControllerTests
{
    private static readonly Vector2[] Thumbs = [new(270, 700), new(810, 700)];

    private static StatesManager States => StatesManager.Instance;

    private static GameplaySceneManager Controller => GameplaySceneManager.Instance;

    [Fact]
    public void The_gate_needs_both_thumbs_and_ignores_those_that_came_too_early() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        States.ChangeToActionPhase(needToClearActionPhase: true);
        PutDown(host, 0, 1);
        host.Advance(1);
        host.Release(Thumbs[0], finger: 0);
        PutDown(host, 1);
        host.Advance(1);
        Assert.Equal(GameState.ActionPhase, States.GameState);

        PutDown(host, 0);
        host.RunUntilState(GameState.Playing);
        Assert.True(SongPlayer.Instance.ClipLength > 0);
    });

    [Fact]
    public void Idle_singers_lose_their_lives_one_by_one_and_a_revive_waits_for_the_thumbs() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        BoosterManager.SetSelectBooster(BoosterType.ExtraHearts, true);
        List<string> story = [];
        StatesManager.OnGameStateChanged += state => story.Add($"{state} {Controller.CurrentLifes}");
        PutDown(host, 0, 1);
        host.RunUntil(() => States.GameState == GameState.ShowRevive, limitSeconds: 60);
        Assert.Equal(
            ["Playing 3", "Missed 2", "Continue 2", "Playing 2", "Missed 1", "Continue 1", "Playing 1", "ShowRevive 0"], story);
        Assert.Equal(1, TrackCounter.GetCounter(SongEvent.song_fail_not_tutorial));

        States.ChangeToRevive();
        host.Advance(3);
        Assert.Equal("Revive 1", story[^1]);
        PutDown(host, 0, 1);
        Assert.Equal(GameState.Playing, States.GameState);
    });

    [Theory]
    [InlineData(0, 4999, 2)]
    [InlineData(0, 5000, 1)]
    [InlineData(2, 6999, 2)]
    [InlineData(2, 7000, 1)]
    [InlineData(10, 60000, 3)]
    public void A_note_soon_after_the_last_miss_is_spared(float invincibleSeconds, double noteTime, int lives) => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        GameplaySceneTesterSetting.Instance.InvincibleTime = invincibleSeconds;
        host.Prepare();
        Controller.AddTotalLife(2);
        host.PlayAudioAlone();
        Drop(5000);
        host.RunUntilState(GameState.Playing);
        Drop(noteTime);
        Assert.Equal(lives, Controller.CurrentLifes);
    });

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 30)]
    public void A_miss_is_free_in_the_tutorial_and_in_the_free_revive_time(bool isTutorial, float freeSeconds) => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.TutorialPassed, !isTutorial);
        SettingManager.SetFloat(SettingName.FreeReviveTime, freeSeconds);
        host.Boot();
        States.ChangeToActionPhase(needToClearActionPhase: true);
        host.PlayAudioAlone();
        Drop(1000);
        Assert.Equal((GameState.Missed, 1), (States.GameState, Controller.CurrentLifes));
        host.RunUntilState(GameState.Playing);
    });

    [Fact]
    public void The_play_after_a_failed_one_starts_with_a_life() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        host.PlayAudioAlone();
        Drop(1000);
        States.ChangeToFailed();
        Assert.Equal(0, Controller.CurrentLifes);
        States.ChangeToRestart(clearBoosterSelection: true);
        Assert.Equal(1, Controller.CurrentLifes);
    });

    private static void PutDown(HeadlessHost host, params int[] fingers)
    {
        foreach (int finger in fingers)
        {
            host.Release(Thumbs[finger], finger);
            host.Press(Thumbs[finger], finger);
        }

        host.Step();
    }

    private static void Drop(double milliseconds)
    {
        var body = new SceneObject("Note");
        Controller.ObjectHitFloor(body.Add(new EatableObject
        {
            NoteSprite = body.Add(new SpriteRenderer()),
            FoodCollider = body.Add(new BoxTrigger()),
            Move = body.Add(new EatableMove()),
            NoteData = new NoteData { TimeSincePlayed = milliseconds },
        }));
    }
}
