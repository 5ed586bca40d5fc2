namespace ZelmKeys.UI;

/// <summary>
/// The current song's card, on home and in the action phase. On the result screen it also counts the play's score up and
/// fills in its stars.
/// </summary>
public sealed class SongInfoView : Singleton<SongInfoView>
{
    private const float CountDelay = 0.3f;
    private const float PointsPerSecond = 100;
    private const float ShortestCount = 0.5f;
    private const float LongestCount = 1;
    private const float MarkInterval = 0.3f;
    private const float TutorialNextDelay = 0.8f;
    private const float CelebrationSeconds = 1.4f;

    private SongInfo? _currentSong;
    private GameModeEnum _gameModeEnum;
    private Routine? _filling;
    private Routine? _celebrating;
    private bool _isFirstResult = true;

    /// <summary>The best score as it was when the card was last shown, or on a result as it was before the play.</summary>
    private int _highScore;

    public required Canvas Canvas { get; init; }

    public required Transform Rect { get; init; }

    /// <summary>Its place in the action phase.</summary>
    public required Transform DefaultPos { get; init; }

    /// <summary>Its place and scale at home, where it makes room for the concert hall.</summary>
    public required Transform HomePos { get; init; }

    public required AnimatedUI SongInfoAnimUI { get; init; }

    public required AudioVisualizer AudioVisualizer { get; init; }

    public required AnimatedText SongName { get; init; }

    public required Image SongPreviewImage { get; init; }

    public required Label ScoreTxt { get; init; }

    public required IReadOnlyList<GraphicState> DifficultyStates { get; init; }

    public required IReadOnlyList<SpriteStates> RecordedProgress { get; init; }

    public required (Sprite Selected, Sprite Unselected) StarSprites { get; init; }

    public required (Sprite Selected, Sprite Unselected) TrophySprites { get; init; }

    public required AudioClip? StarSfx { get; init; }

    /// <summary>The confetti for a new best score.</summary>
    public required ParticleSystem PromoteBestScore { get; init; }

    public required AnimatedUI PromoteBestScoreImage { get; init; }

    private static GameState State => StatesManager.Instance.GameState;

    private bool IsNewBest => ScoresManager.Instance.Score > Math.Max(_highScore, 0);

    public static void OnSongInfoClicked()
    {
        string? feature = State switch
        {
            GameState.Home => "home_song_info",
            GameState.ActionPhase or GameState.Restart => "ap_song_info",
            GameState.Complete or GameState.Failed => "result_song_info",
            _ => null,
        };
        if (feature is not null)
        {
            AnalyticsManager.FeatureClick(feature);
        }
    }

    /// <param name="pos">The height of the card's middle on the screen.</param>
    public void ShowSongInfo(bool isResultScreen, float pos)
    {
        Canvas.Sorting = isResultScreen ? SongCardLayout.ResultLayer : SongCardLayout.HomeLayer;
        Transform place = State == GameState.Home ? HomePos : DefaultPos;
        (Rect.Position, Rect.LocalScale) = (new Vector2(place.X, pos), place.LocalScale);
        StopResultEffects();
        SongInfoAnimUI.Appear();
        AudioVisualizer.SetActive(true);
        _gameModeEnum = GameModeManager.Instance.CurrentSongGameMode;
        if (SongManager.GetCurrentSong() is { } song)
        {
            ShowSong(song);
        }

        if (!isResultScreen)
        {
            OnGameModeChange(_gameModeEnum);
        }
    }

    public void HideSongInfo()
    {
        SongInfoAnimUI.Disappear();
        AudioVisualizer.SetActive(false);
    }

    /// <summary>Shows the score and stars of the play that has ended, which it has already stored.</summary>
    /// <param name="outcome">What the play stored.</param>
    /// <param name="onCompleted">Runs when the score has been counted up.</param>
    /// <param name="onNextClick">Runs a moment later, after a won tutorial.</param>
    /// <param name="tweenId">The id of the count-up, by which it can be cut short.</param>
    public void ProcessResult(
        PlayOutcome outcome, Action? onCompleted, Action? onNextClick, bool isTutorialPlaying, string tweenId, float pos)
    {
        ShowSongInfo(isResultScreen: true, pos);

        // The record has been raised already; the celebration is for beating the one that stood before.
        _highScore = outcome.PreviousHighScore;
        bool isWon = State == GameState.Complete;
        ScoresManager scores = ScoresManager.Instance;
        CountUpTo(scores.Score).WithId(tweenId).OnComplete(() =>
        {
            ScoreTxt.SetNumber(scores.Score);
            onCompleted?.Invoke();
            CelebrateNewBest();
            if (isWon && isTutorialPlaying)
            {
                After(Wait.RealSeconds(TutorialNextDelay), () => onNextClick?.Invoke());
            }
        });
        _filling = StartRoutine(FillMarks(_gameModeEnum == GameModeEnum.Endless ? scores.TrophyScore : scores.StarScore));
        SendProfileOnce();
    }

    protected override void WakeInstance() => SongInfoAnimUI.SetDisappear();

    protected override void OnEnable()
    {
        GameModeManager.OnGameModeChange += OnGameModeChange;
        SongManager.OnSongChanged += OnSongChanged;
    }

    // Not before now, so that it hears of a state after the action phase, which hides the card along with its own parts.
    protected override void FirstFrame()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        OnGameStateChanged(State);
    }

    protected override void OnDisable()
    {
        GameModeManager.OnGameModeChange -= OnGameModeChange;
        SongManager.OnSongChanged -= OnSongChanged;
    }

    protected override void DestroyInstance() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    // Being last, it may hear of a state that another has already replaced: so it asks for the present one.
    private void OnGameStateChanged(GameState announced)
    {
        if (State is GameState.Home or GameState.ActionPhase or GameState.Restart && !SongManager.IsTutorialSong)
        {
            ShowSongInfo(isResultScreen: false, (State == GameState.Home ? HomePos : DefaultPos).Y);
        }
        else
        {
            HideSongInfo();
        }
    }

    private void OnSongChanged(SongInfo song)
    {
        // On the result screen the next song is chosen while the card still shows the play that has ended.
        if (State is not (GameState.Complete or GameState.Failed))
        {
            ShowSong(song);
            OnGameModeChange(_gameModeEnum);
        }
    }

    private void ShowSong(SongInfo song)
    {
        _currentSong = song;
        SongName.SetText(song.Name);
        SongPreviewImage.Sprite = Art.Cover(song.ImagePreview);
        DifficultyStates.SetState((int)song.Difficulty);
        _highScore = ScoresManager.GetHighScore(song.Id);
        if (_highScore > 0)
        {
            ScoreTxt.SetNumber(_highScore);
        }
        else
        {
            ScoreTxt.Text = "New Song";
        }
    }

    private void OnGameModeChange(GameModeEnum mode)
    {
        _gameModeEnum = mode;
        _currentSong ??= SongManager.GetCurrentSong();
        if (_currentSong is not { } song || mode == GameModeEnum.Short)
        {
            return;
        }

        bool isEndless = mode == GameModeEnum.Endless;
        (Sprite filled, Sprite empty) = isEndless ? TrophySprites : StarSprites;
        foreach (SpriteStates mark in RecordedProgress)
        {
            mark.SetUp(filled, empty, useNativeSize: false);
        }

        RecordedProgress.ShowRecord(ScoresManager.GetModeHighScore(song.Id, mode));
    }

    private Tween CountUpTo(int score)
    {
        ScoreTxt.SetNumber(0);
        float seconds = Math.Clamp(score / PointsPerSecond, ShortestCount, LongestCount);
        return Tween.Value(0, score, seconds, value => ScoreTxt.SetNumber(value), this).WithDelay(CountDelay).WithEase(Ease.Linear);
    }

    private IEnumerator<Wait> FillMarks(int earned)
    {
        yield return Wait.RealSeconds(MarkInterval);
        foreach (SpriteStates mark in RecordedProgress.Take(earned))
        {
            SoundManager.PlaySound(StarSfx);
            mark.SetActive(true);
            mark.Zoom();
            mark.Object.GetAllInTree<ParticleSystem>().FirstOrDefault()?.Play();
            yield return Wait.Seconds(MarkInterval);
        }
    }

    private void CelebrateNewBest()
    {
        if (IsNewBest)
        {
            SFXManager.PlaySFX(AudioEvent.ResultScreenHighscore);
            PromoteBestScore.SetActive(true);
            PromoteBestScore.Play();
            _celebrating = After(Wait.Seconds(CelebrationSeconds), () => PromoteBestScoreImage.Appear());
        }
    }

    private void StopResultEffects()
    {
        _filling?.Stop();
        _celebrating?.Stop();
        PromoteBestScore.SetActive(false);
        PromoteBestScoreImage.SetDisappear();
    }

    private void SendProfileOnce()
    {
        if (!SplashScene.IsFirstPlay && _isFirstResult && LeaderBoardManager.Current is { } leaderBoard
            && leaderBoard.IsUserProfileNeedUpdate())
        {
            _isFirstResult = false;
            leaderBoard.UpdateUserProfileToServer();
        }
    }
}
