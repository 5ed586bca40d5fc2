namespace ZelmKeys.UI;

/// <summary>The heads-up display of a play: it shows and hides its elements, and the progress bar of the play mode.</summary>
public sealed class GameplayUI : Component
{
    private static readonly GameState[] PauseSupportedStates =
        [GameState.Playing, GameState.ActionPhase, GameState.Continue, GameState.Resume, GameState.Restart, GameState.Revive];

    private bool _appeared;
    private bool _isPauseOnSetting;
    private bool _hintCatchTheTiles;

    /// <summary>Raised by the first <see cref="Show"/> of each showing.</summary>
    public static event Action? OnGameplayUIEnabled;

    public required Canvas Canvas { get; init; }

    public required ScoreText ScoreText { get; init; }

    public required LoopCountText LoopCountText { get; init; }

    public required Transform HintTxtTransform { get; init; }

    /// <summary>Also one of the <see cref="Elements"/>.</summary>
    public required AnimatedUI PauseBtn { get; init; }

    /// <summary>What every play shows.</summary>
    public required IReadOnlyList<AnimatedUI> Elements { get; init; }

    /// <summary>What shows only while a concert hall is waiting to be built.</summary>
    public required IReadOnlyList<AnimatedUI> GameplayConcertUI { get; init; }

    public required SongProgressionBar ShortProgressionBar { get; init; }

    public required SongProgressionBar SongProgressionBar { get; init; }

    public required EndlessProgressionBar EndlessProgressionBar { get; init; }

    private PlayProgressionBar CurrentBar => GameModeManager.Instance.CurrentSongGameMode switch
    {
        GameModeEnum.Normal => SongProgressionBar,
        GameModeEnum.Short => ShortProgressionBar,
        _ => EndlessProgressionBar,
    };

    private IReadOnlyList<AnimatedUI> BarElements =>
        [ShortProgressionBar.Element, SongProgressionBar.Element, EndlessProgressionBar.Element];

    /// <summary>Shows the display. While it shows already, only the progress bar is brought back.</summary>
    public void Show(bool isPauseOn)
    {
        Canvas.Enabled = true;
        CurrentBar.ResetUIAnimStatus();
        CurrentBar.Element.Appear();
        if (_appeared)
        {
            return;
        }

        _appeared = true;
        ScoreText.ForceRead();
        Elements.Appear();
        if (ConcertHallContainer.HasReachedThreshold && ConcertHallContainer.NeedToBuild())
        {
            GameplayConcertUI.Appear();
        }

        if (!isPauseOn || !_isPauseOnSetting)
        {
            PauseBtn.SetDisappear();
        }

        OnGameplayUIEnabled?.Invoke();
    }

    /// <param name="showProgressionDialog">Whether the bar stays, to point at what the player is about to lose.</param>
    public void Hide(bool showProgressionDialog)
    {
        Elements.Disappear();
        GameplayConcertUI.Disappear();
        if (showProgressionDialog && SettingManager.GetBool(SettingName.NewReviveUX))
        {
            CurrentBar.ShowProgressionDialog();
        }
        else
        {
            BarElements.Disappear();
            Canvas.Enabled = false;
        }

        _appeared = false;
    }

    public void SetDisappear()
    {
        Elements.SetDisappear();
        GameplayConcertUI.SetDisappear();
        BarElements.SetDisappear();
        Canvas.Enabled = _appeared = false;
    }

    /// <summary>Unfolds the tutorial's hint for a second, the first time it is asked for.</summary>
    public void ShowCatchTheTilesHint()
    {
        if (_hintCatchTheTiles)
        {
            return;
        }

        _hintCatchTheTiles = true;
        HintTxtTransform.LocalScale = Vector2.UnitX;
        HintTxtTransform.Object.SetActive(true);
        Tween.Sequence(this)
            .AppendInterval(0.2f)
            .Append(HintTxtTransform.TweenScaleY(1, 0.3f))
            .AppendInterval(1)
            .Append(HintTxtTransform.TweenScaleY(0, 0.2f))
            .AppendCallback(() => HintTxtTransform.Object.SetActive(false));
    }

    public static void OnPauseClick()
    {
        bool isBusy = SongPlayer.IsWatingForSongEnd
            || SongPlayer.Instance is { IsDuringEndlessModeBreak: true } or { IsDuringRewind: true };
        if (!isBusy && PauseSupportedStates.Contains(StatesManager.Instance.GameState))
        {
            StatesManager.Instance.PauseGame(forcePause: false);
        }
    }

    protected override void Wake()
    {
        _isPauseOnSetting = GameplaySceneTesterSetting.Instance.PauseBtnShowTime != 0;
        SetDisappear();
    }

    protected override void OnEnable() => SongPlayer.OnEndlessModeCoroutineStarted += ShowEndLessLoopCount;

    protected override void OnDisable() => SongPlayer.OnEndlessModeCoroutineStarted -= ShowEndLessLoopCount;

    private void ShowEndLessLoopCount() => LoopCountText.ShowThenFadeOut(GameModeManager.Instance.LoopCount);
}
