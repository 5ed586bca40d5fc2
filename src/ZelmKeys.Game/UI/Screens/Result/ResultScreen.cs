/*
 * Runs the result from its entrance to the way out. Show takes a snapshot of the stored outcome,
 * opens the window and schedules Reveal. From there each step starts the next by callback: the
 * song card's count-up, ShowLoot, the loot's counting, ShowButtons. ButtonManager then passes a
 * single click to ButtonClicked, and a path that stays on the screen must re-arm it. The ways out
 * change the game's state and hide the window, while a win's music has to be stopped separately.
 */
namespace ZelmKeys.UI;

/// <summary>
/// Closes every play: it reveals what the play has stored (<see cref="PlayRecord"/>), offers to multiply the loot, and
/// leads the player on.
/// </summary>
public sealed class ResultScreen : Component
{
    /// <summary>The id of the song card's score count-up.</summary>
    private const string TweenId = "ProcessResult";

    // Seconds of real time.
    private const float RevealBeforeTitleEnds = 0.2f;
    /// <summary>
    /// Comes before the buttons after a loss, and before the counting after a win.
    /// </summary>
    private const float LootDelay = 0.3f;
    private const float AutomaticNextDelay = 0.5f;
    private const float RewardPathDelay = 1;
    private const float PreloadDelay = 1;

    /// <summary>
    /// The real time at which the result opened; SecondsShown measures from it for the click
    /// reports.
    /// </summary>
    private double _showTimeBeforeAction;
    private bool _isTutorialPlaying;
    private bool _coverClicked;
    /// <summary>
    /// False until the first Show, so the Hide in Wake stops the audio source as well.
    /// </summary>
    private bool _isWin;

    /// <summary>What the play that this result shows has stored.</summary>
    private PlayOutcome _outcome = PlayOutcome.None;

    public required Canvas Canvas { get; init; }

    public required WindowToggle Window { get; init; }

    /// <summary>Passes one click, and then none until the screen re-arms it.</summary>
    public required ButtonManager ButtonManager { get; init; }

    public required ResultScenery Scenery { get; init; }

    public required ResultLoot Loot { get; init; }

    public required IReadOnlyList<AnimatedUI> ResultScreenWinTutorialUis { get; init; }

    public required IReadOnlyList<AnimatedUI> ResultScreenWinUis { get; init; }

    public required IReadOnlyList<AnimatedUI> ResultScreenFailUis { get; init; }

    /// <summary>Where the song card stands.</summary>
    public required Transform SongDialog { get; init; }

    /// <summary>Holds both loot panels.</summary>
    public required SceneObject LootDialog { get; init; }

    public required AnimatedUI LootWinAnim { get; init; }

    public required AnimatedUI LootFailedAnim { get; init; }

    /// <summary>Holds the multiplier's panel.</summary>
    public required SceneObject GachaDialog { get; init; }

    public required AnimatedUI GachaAnim { get; init; }

    public required AnimatedUI MultiplyButton { get; init; }

    public required SpinMaterial SpinMaterial { get; init; }

    public required Label MultiplyCoinText { get; init; }

    public required Label MultiplyMaterialText { get; init; }

    /// <summary>Holds every way out, so that nobody leaves before the coins are paid.</summary>
    public required AnimatedUI ButtonsAnim { get; init; }

    public required CompleteGameOptions Options { get; init; }

    /// <summary>The duel's notes that the play has won.</summary>
    public required IconLabel RhythmDuel { get; init; }

    /// <summary>
    /// Null while there is no hall container or no current card, so callers have to allow for that.
    /// </summary>
    internal static ConcertHallCard? CurrentHall => ConcertHallContainer.Current?.CurrentConcertHallCard;

    private static StatesManager States => StatesManager.Instance;

    private static GameModeEnum Mode => GameModeManager.Instance.CurrentSongGameMode;

    private static int SongsEnded => TrackCounter.GetCounter(SongEvent.song_end);

    private static int SongEndToBuildConcert => SettingManager.GetInt(SettingName.SongEndToBuildConcert);

    private static ScoresManager Scores => ScoresManager.Instance;

    /// <summary>
    /// Judged by the stored high score of the current mode, not by this play alone; false without a
    /// song.
    /// </summary>
    private static bool HasFullRecord =>
        SongManager.GetCurrentSong() is { } song && ScoresManager.GetModeHighScore(song.Id, Mode) >= ScoresManager.MaxStars;

    private float SecondsShown => (float)(Time.RealNow - _showTimeBeforeAction);

    /// <param name="showAds">False shows the bare window.</param>
    public void ShowCompleted(bool showAds)
    {
        // The flag only decides whether the content is revealed. OpenWindow asks for the banner
        // either way.
        Show(isWin: true, showAds);
        SpinMaterial.SpinStart();
    }

    /// <inheritdoc cref="ShowCompleted" path="/param"/>
    public void ShowFailed(bool showAds) => Show(isWin: false, showAds);

    /// <summary>A win's music plays on, until <see cref="StopSudioSource"/>.</summary>
    public void Hide()
    {
        // Hide may run twice on the way home, from the state's event and from HideIfAccepted, so
        // it must stay harmless when repeated.
        HideParts();
        if (!_isWin)
        {
            StopSudioSource();
        }

        Window.TurnOff();
        Window.SetActive(false);
        Canvas.Enabled = false;
    }

    public void StopSudioSource() => Scenery.AudioSource.Stop();

    /// <summary>The first tap of a result skips the score's count-up.</summary>
    public void OnCoverClick()
    {
        if (!_coverClicked)
        {
            _coverClicked = true;
            Tweens.Complete(TweenId);
        }
    }

    /// <summary>The length in seconds of a clip of the title; 0 when there is none.</summary>
    public float GetTimeAnim(string clipName) => Scenery.TitleAnimator.GetClipLength(clipName);

    /// <summary>
    /// Changes the preview figures only; what is paid follows from the multiplier that StopRotate
    /// returns.
    /// </summary>
    public void SetMultiplyText(int coinValue, int materialValue)
    {
        MultiplyCoinText.SetNumber(coinValue);
        MultiplyMaterialText.SetNumber(materialValue);
    }

    public void ShowHome()
    {
        // The next song becomes current before the state changes, and stays so if the change is
        // refused. Unlike GoHome, this reports no click and leaves a win's music playing.
        SelectNextSong();
        HideIfAccepted(States.ChangeToHome(resetGame: true));
    }

    protected override void Wake()
    {
        // Does nothing when there is no current screen manager.
        ScreenManager.Current?.ResultScreen = this;
        Hide();
    }

    protected override void OnEnable()
    {
        // Each handler added here is removed in OnDisable. The observer's and the state's events
        // are static and would otherwise go on calling a disabled screen.
        ButtonManager.OnButtonClicked += ButtonClicked;
        ObserverManager.OnUpdateMultiplyTextResultScreen += SetMultiplyText;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        ButtonManager.OnButtonClicked -= ButtonClicked;
        ObserverManager.OnUpdateMultiplyTextResultScreen -= SetMultiplyText;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private static SongInfo? SelectNextSong()
    {
        SongInfo? next = SongManager.GetNextSong();
        // With no next song the current one stays selected, and the caller gets null.
        if (next is not null)
        {
            SongManager.SetCurrentSong(next);
        }

        return next;
    }

    private void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            // Others can lead home from here too: the reward path does when its song fails to load.
            case GameState.Home:
                Hide();
                break;

            // So that the result's entrance, its busiest moment, has its pictures at hand. The action phase's own come first.
            case GameState.ActionPhase:
                Later(PreloadDelay, Object.PreloadPictures);
                break;
        }
    }

    private void Show(bool isWin, bool revealsContent)
    {
        SongInfo? song = SongManager.GetCurrentSong();
        _isWin = isWin;
        // Read before OpenWindow, which decides by it what to show.
        _outcome = PlayRecord.Last;
        // Either sign is enough: a tutorial in progress, or a song that is itself marked as one.
        _isTutorialPlaying = TutorialManager.IsPlayingTutorial() || song is { Tutorial: true };
        _showTimeBeforeAction = Time.RealNow;

        AnalyticsManager.AdsLocation = AdsLocation.result;
        OpenWindow();
        if (revealsContent)
        {
            (!isWin ? ResultScreenFailUis : _isTutorialPlaying ? ResultScreenWinTutorialUis : ResultScreenWinUis).Appear();
            // A title clip of 1.2 s gives a reveal after 1 s. Without a clip the sum is -0.2,
            // which Later raises to 0.
            Later(GetTimeAnim(ResultScenery.NameTitleAnim) - RevealBeforeTitleEnds, Reveal);
        }

        // Between two plays a collection disturbs nobody.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private void OpenWindow()
    {
        // Clears what the last result left showing; Show lets the new parts appear only after
        // this.
        HideParts();
        Loot.Clear(hasMaterials: _outcome.LeadsToHall || _outcome.TotalMaterials > 0);
        RhythmDuel.SetActive(_isWin && _outcome.DuelNotes > 0);
        RhythmDuel.Label.SetNumber(_outcome.DuelNotes, prefix: "+");
        // Only a win outside the tutorial can be multiplied. On a loss this keeps the panel out of
        // sight, although ShowButtons lets its animation appear every time.
        GachaDialog.SetActive(_isWin && !_isTutorialPlaying);
        LootDialog.SetActive(!_isTutorialPlaying);
        // The click that left the last result used up the button manager's one pass.
        ButtonManager.ResetClicks();
        Canvas.Enabled = true;
        Window.TurnOn();
        Scenery.Show(_isWin);
        AdsManager.ShowBannerAdsManually();
    }

    private void HideParts()
    {
        IReadOnlyList<AnimatedUI> parts =
        [
            .. ResultScreenWinTutorialUis, .. ResultScreenWinUis, .. ResultScreenFailUis,
            LootWinAnim, LootFailedAnim, GachaAnim, MultiplyButton, ButtonsAnim,
        ];
        parts.SetDisappear();
    }

    /// <summary>
    /// Runs a step after a delay, tied to this screen. Negative delays count as none.
    /// </summary>
    private void Later(float realSeconds, Action step) => Tween.DelayedCall(Math.Max(realSeconds, 0), step, this);

    private void Reveal()
    {
        if (_isWin)
        {
            Scenery.Celebrate();
        }

        // A tap during the title's entrance came before there was a count-up to skip, so it must
        // not use up the skip.
        _coverClicked = false;
        // The card gets the tween id so that OnCoverClick can complete its count-up, and the next
        // steps as callbacks.
        SongInfoView.Instance.ProcessResult(_outcome, ShowLoot, OnNextClick, _isTutorialPlaying, TweenId, SongDialog.Y);
    }

    private void ShowLoot()
    {
        if (!_isWin)
        {
            // A loss has nothing to count, so the buttons follow directly.
            LootFailedAnim.Appear();
            Later(LootDelay, ShowButtons);
            return;
        }

        if (!_isTutorialPlaying)
        {
            LootWinAnim.Appear();
            MultiplyButton.Appear();
        }

        // The tutorial's loot is counted too, though its panels are off. Otherwise the buttons
        // come about 2.1 s after the loot panel: 0.3 s here, 1 s before the totals move and 0.8 s
        // of counting.
        Later(LootDelay, () => Loot.Pay(_outcome, onCounted: ShowButtons));
    }

    private void ShowButtons()
    {
        // The tutorial's win moves on by itself.
        if (_isWin && _isTutorialPlaying)
        {
            return;
        }

        // A won short play offers the full mode. A normal play offers the endless mode once the
        // record is full, even if this play was lost. Everything else offers the next song only.
        Action showOptions = Mode switch
        {
            GameModeEnum.Short when _isWin => Options.ShowCompletedShortUI,
            GameModeEnum.Normal when HasFullRecord => Options.ShowCompletedFullUI,
            _ => Options.ShowCompletedNext,
        };
        showOptions();
        GachaAnim.Appear();
        ButtonsAnim.Appear();
    }

    private void ButtonClicked(ButtonID id)
    {
        switch (id)
        {
            case ButtonID.Home:
                GoHome(PlayType.home);
                break;
            case ButtonID.Replay:
                Replay(newMode: null);
                break;
            case ButtonID.EndLess:
                Replay(GameModeEnum.Endless);
                break;
            case ButtonID.FullMode:
                Replay(GameModeEnum.Normal);
                break;
            case ButtonID.Skip or ButtonID.Next:
                OnNextClick();
                break;
            case ButtonID.GachaMultiply:
                Multiply();
                break;
        }
    }

    /// <summary>The video's reward is stored as soon as the video reports it earned; its end only shows it.</summary>
    private void Multiply()
    {
        // The needle's place at the click fixes the multiplier, before the video begins.
        float multiplier = SpinMaterial.StopRotate();
        // Kept because _outcome is replaced after the video, and the totals count on from the old
        // figures.
        PlayOutcome before = _outcome;
        // Taken now so that the length of the video does not count as time on the result.
        float timeBeforeClick = SecondsShown;
        string hallId = CurrentHall?.Id ?? "";
        ReportClick(ButtonID.GachaMultiply, before.TotalMaterials, multiplier, hallId);
        AdsManager.ShowRewardVideo(
            RewardType.gachaMultiply,
            isRewarded =>
            {
                if (!isRewarded)
                {
                    // Without the reward the offer stands again: the buttons take a click and the
                    // needle turns.
                    ButtonManager.ResetClicks();
                    SpinMaterial.SpinStart();
                    return;
                }

                // Relies on onRewardEarned having run first, since RecordMultiplier stores the
                // figures that are read here.
                _outcome = PlayRecord.Last;
                SoundManager.PlayGetBonusSfx();
                Scenery.Celebrate();
                MultiplyButton.Disappear();
                // The ways out are withdrawn because the screen moves on by itself, half a second
                // after the totals have been counted.
                ButtonsAnim.Disappear();
                Loot.Multiply(before, _outcome, onCounted: () => Later(AutomaticNextDelay, OnNextClick));
            },
            onRewardEarned: () =>
            {
                AnalyticsManager.LogGachaMultiplySuccess(before.TotalMaterials, hallId, multiplier, timeBeforeClick);
                PlayRecord.RecordMultiplier(multiplier);
            });
    }

    private void Replay(GameModeEnum? newMode)
    {
        // Null keeps the mode. A new mode is set before the click is logged and the game restarts.
        if (newMode is { } mode)
        {
            GameModeManager.Instance.SetCurrentGameMode(mode);
        }

        AnalyticsManager.SetSongParams(SongLocation.result, PlayType.replay);
        AnalyticsManager.SongClick();
        if (newMode is null)
        {
            ReportClick(ButtonID.Replay);
        }

        GameplaySceneManager.Instance.ResetGame();
        Hide();

        // Nothing else would end a win's music before the song starts over it.
        StopSudioSource();
        States.ChangeToRestart(clearBoosterSelection: true);
    }

    private void OnNextClick()
    {
        // A hall to build comes before the reward path and the next song. This branch returns
        // before InitMaterialZero, so it leaves the play's materials untouched.
        if (_outcome.LeadsToHall)
        {
            ReportClick(ButtonID.Next, _outcome.TotalMaterials, hallId: CurrentHall?.Id);
            HideIfAccepted(States.ChangeToBuildConcertHall());
            return;
        }

        Scores.InitMaterialZero();
        if (RewardProgressionManager.NeedShowReward())
        {
            // Taken away so that no button is pressed while the reward path is on its way;
            // HideIfAccepted brings them back if leaving fails.
            ButtonsAnim.Disappear();
            Later(RewardPathDelay, () => ScreenManager.ShowRewardProgression(OnRewardPathClosed));
        }
        else
        {
            GoToNextSong();
        }
    }

    private void OnRewardPathClosed(bool startedPlay)
    {
        // The path has begun a song of its own, so choosing the next one here would replace it.
        if (startedPlay)
        {
            StopSudioSource();
        }
        else
        {
            GoToNextSong();
        }
    }

    private void GoToNextSong()
    {
        // SelectNextSong stands first because it also makes the song current, which has to happen
        // even when the way leads home. The limit is inclusive: with 3 in the settings, a third
        // ended song still plays on and a fourth goes home.
        bool playsAtOnce = SelectNextSong() is { UnlockType: SongInfo.UnlockFree }
            && SongsEnded <= SongEndToBuildConcert
            && SettingManager.GetBool(SettingName.ShowActionPhaseAfterTutorial)
            && StateTransitions.Allows(States.GameState, GameState.ActionPhase);
        if (!playsAtOnce)
        {
            GoHome(PlayType.next);
            return;
        }

        // Whether the change of state is allowed was checked above, so the music stops and the
        // click is logged only when the song can start.
        StopSudioSource();
        AnalyticsManager.SetSongParams(SongLocation.result, PlayType.next);
        AnalyticsManager.SongClick();
        States.ChangeToActionPhase(needToClearActionPhase: true);
        AnalyticsManager.SongAp();
        Hide();
    }

    private void GoHome(PlayType playType)
    {
        // Next comes this way too when it cannot start a song at once. Both are reported as a Home
        // click, and the play type tells them apart.
        AnalyticsManager.SetSongParams(SongLocation.home, playType);
        StopSudioSource();
        ReportClick(ButtonID.Home);
        HideIfAccepted(States.ChangeToHome(resetGame: true));
    }

    private void HideIfAccepted(bool isAccepted)
    {
        if (isAccepted)
        {
            Hide();
        }
        else
        {
            // A refused change leaves the player here, so the buttons, perhaps hidden by the
            // reward path, must return and take a click again. Without this there would be no way
            // out.
            ButtonsAnim.Appear();
            ButtonManager.ResetClicks();
        }
    }

    /// <summary>
    /// The feature is reported by its enum member's name, so renaming a ButtonID changes the
    /// reported value.
    /// </summary>
    private void ReportClick(ButtonID feature, int materials = 0, float multiplier = 0, string? hallId = null) =>
        AnalyticsManager.SongResultClick(materials, multiplier, hallId, feature.ToString(), SecondsShown);
}
