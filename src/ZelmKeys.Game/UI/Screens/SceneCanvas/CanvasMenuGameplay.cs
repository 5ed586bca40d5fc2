/*
 * Turns game states and menu buttons into visible screens. Announcements arrive in
 * OnGameStateChanged, which sets the hearts and then leaves larger cases to handlers such as
 * OnHome and OnPlaying. Buttons arrive in OnButtonClicked, and a screen opens from there only if
 * StatesManager has granted the change of state. The subscriptions last from OnEnable to
 * OnDisable, and FirstFrame handles home itself if no state has been heard by then.
 */
namespace ZelmKeys.UI;

/// <summary>
/// Decides, state by state, which of the main scene's screens show, and leads from the menus' buttons to their screens.
/// It has to hear of a state after the screens that follow the states by themselves, since it may ask for the next at once.
/// </summary>
public sealed class CanvasMenuGameplay : Singleton<CanvasMenuGameplay>, IBackPressListener
{
    /// <summary>Seconds of real time from a loss, or its advert, to the result.</summary>
    private const float FailedResultDelay = 0.2f;

    /// <summary>
    /// ShowLife hides the hearts in any state that is not listed here, such as Paused or Complete.
    /// </summary>
    private static readonly GameState[] StateShowLife = [GameState.ActionPhase, GameState.Restart, GameState.Playing];

    /// <summary>
    /// Holds one listener: the next ShowFocusCover replaces it, also with null, and HideFocusCover
    /// leaves it in place.
    /// </summary>
    private Action? _onFocusCoverClick;
    /// <summary>
    /// Set by the first state that is handled, so that FirstFrame does not run the steps for home a
    /// second time.
    /// </summary>
    private bool _hasHeardState;

    public required ReviveScreen ReviveScreen { get; init; }

    public required PauseScreen PauseScreen { get; init; }

    public required ResultScreen ResultScreen { get; init; }

    public required InventoryScreen InventoryScreen { get; init; }

    public required ThemeScreen ThemeScreen { get; init; }

    public required GameplayUI GameplayUI { get; init; }

    /// <summary>The row of hearts.</summary>
    public required SceneObject LifeManager { get; init; }

    public required SceneObject GuideTextBubble { get; init; }

    public required CanvasOverlays Overlays { get; init; }

    /// <summary>The state from which a song is being started.</summary>
    public GameState GameStatePlaySong { get; set; }

    private static StatesManager States => StatesManager.Instance;

    public static bool FinishQueueAction(QueueAction? action)
    {
        // The pattern also turns away null, so a missing action and one that has not started both
        // give false. True means that OnFinish has been called.
        if (action is not { IsStarted: true })
        {
            return false;
        }

        action.OnFinish();
        return true;
    }

    public static void OnEventClicked()
    {
        AnalyticsManager.FeatureClick("menu_event");
        PopupManager.ShowComingSoonEventPopup(null, null);
    }

    /// <summary>Takes over what the settings screen holds, and builds the scene anew with it.</summary>
    public static void OnSaveClick()
    {
        // Without a settings screen nothing is taken over, but the stored settings are still
        // applied and the scene is still reloaded.
        ScreenManager.SettingsScreen()?.LoadTemporarySettingsAsNewSettings();
        SettingManager.ApplySettings();
        States.ReloadScene();
    }

    public void OnButtonClicked(ButtonID id)
    {
        // The guards of Home, LeaderBoard and Stage carry out the change of state while they are
        // being tested. If it is refused, no case matches and the press has no effect, so a guard
        // must not be repeated or tested early.
        switch (id)
        {
            case ButtonID.Songs:
                // The click is passed on as a callback, so it is counted only if the list really
                // opens.
                OpenSongList(() => AnalyticsManager.FeatureClick("menu_songs"));
                break;
            case ButtonID.Home when States.ChangeToHome(resetGame: true):
                AnalyticsManager.FeatureClick("menu_home");
                break;
            case ButtonID.Inventory:
                // Counted before the change to the shop is asked for, so a press counts here even
                // if the inventory does not open.
                AnalyticsManager.FeatureClick("menu_customize");
                OpenInventory(TypePad.Man, focus: true);
                break;
            case ButtonID.LeaderBoard when States.ChangeToLeaderBoard():
                AnalyticsManager.FeatureClick("menu_ranking");
                ScreenManager.ShowLeaderboardScreen();
                break;
            case ButtonID.Stage when States.ChangeToStage():
                ConcertHallScreen.Current?.Show();
                AnalyticsManager.FeatureClick("menu_concert_hall");
                break;
            case ButtonID.ThemeSelection:
                OpenTheme();
                break;
        }
    }

    public bool OnBackPress()
    {
        // The question is asked only if the action phase was entered straight from home and no
        // tutorial is active. After a return from the shop, for example, LastState is Shop and
        // nothing is asked.
        if (States is { GameState: GameState.ActionPhase, LastState: GameState.Home } && !TutorialUI.IsActive)
        {
            PopupManager.ShowConfirmQuit("Quit game", "Do you want to quit the game?", Host.Quit, null);
        }

        return false;
    }

    /// <param name="actionDone">Runs only if the list has opened.</param>
    public void OpenSongList(Action? actionDone = null)
    {
        if (States.ChangeToSelectSongState())
        {
            SongScreen.Instance.ShowSongScreen(null);
            actionDone?.Invoke();
        }
    }

    public void BackHoneOpenSongList() => OpenSongList();

    public void OpenInventory(TypePad typePad, bool focus)
    {
        if (States.ChangeToShop())
        {
            InventoryScreen.SetTypePadSelector(typePad);
            InventoryScreen.Show(null, focus);
        }
    }

    public void OpenTheme()
    {
        if (States.ChangeToThemeScreen())
        {
            ThemeScreen.Show(null, true);
        }
    }

    /// <summary>Dims the menus and the bars, and reports taps on them.</summary>
    public void ShowFocusCover(Action? onFocusCoverClick)
    {
        _onFocusCoverClick = onFocusCoverClick;
        Overlays.FocusCover.Appear();
    }

    public void HideFocusCover() => Overlays.FocusCover.Disappear();

    public void OnFocusCoverClicked() => _onFocusCoverClick?.Invoke();

    public void ShowGameplayUI(bool isPauseOn) => GameplayUI.Show(isPauseOn);

    public void ShowLife(GameState state) => LifeManager.SetActive(StateShowLife.Contains(state));

    /// <param name="importOption">The one file type that the platform's picker offers.</param>
    public void ShowFileBrowser(string importOption)
    {
        if (SettingManager.GetBool(SettingName.NativeFileBrowser))
        {
            NativeFilePicker.PickFile(SongManager.ImportSong, importOption);
        }
        else
        {
            FileBrowser.Instance.Show();
        }
    }

    public void ShowLoadingPanel() => Overlays.LoadingPanel.SetActive(true);

    public void HideLoadingPanel() => Overlays.LoadingPanel.SetActive(false);

    /// <summary>
    /// Looks for the CanvasUtil on this component's own object, and falls back to a factor of 1 if
    /// there is none.
    /// </summary>
    public float GetCanvasScaleFactor() => Object.Get<CanvasUtil>()?.ScaleFactor ?? 1;

    protected override void WakeInstance()
    {
        GameplayUI.SetDisappear();
        Overlays.FocusCover.SetDisappear();
        Overlays.FocusCoverButton.Clicked += OnFocusCoverClicked;
    }

    protected override void OnEnable()
    {
        // Both events are static and outlive the scene. Without the matching removal in OnDisable,
        // a component from before a reload would still be called and would work on screens that
        // are gone.
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnRewindFinish += CompleteRewind;
        BackPressHandler.AddListener(this);
    }

    protected override void FirstFrame()
    {
        if (SongManager.IsInitialized)
        {
            AdsManager.ResetLastFsImpressionFromScreen();
        }

        AnalyticsManager.AdsLocation = AdsLocation.home;
        StartRoutine(Overlays.ApplySettings());

        // A scene that is reloaded at home gets no announcement.
        if (!_hasHeardState && States.GameState == GameState.Home)
        {
            OnGameStateChanged(GameState.Home);
        }
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnRewindFinish -= CompleteRewind;
        BackPressHandler.RemoveListener(this);
    }

    private static void ApplySongTheme()
    {
        // Without a current song the theme in use stays as it is.
        if (SongManager.GetCurrentSong() is { } song)
        {
            ItemInventoryManager.SetThemeBySong(song);
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        _hasHeardState = true;
        // Runs ahead of the switch, so that the hearts are also right in states that have no case
        // below.
        ShowLife(state);
        switch (state)
        {
            // A return from the profile skips OnHome: the theme in use is not reset, and a
            // tutorial song is not sent on to the action phase.
            case GameState.Home when States.LastState != GameState.UserProfile:
                OnHome();
                break;
            case GameState.ActionPhase:
                OnActionPhase();
                break;
            case GameState.Restart:
                OnRestart();
                break;
            case GameState.Playing:
                OnPlaying();
                break;
            case GameState.Complete or GameState.Failed:
                // A failed advert ends in the finished step as well, so that alone runs the result: once for each play.
                AdsManager.ShowInterstitialForResult(null, state == GameState.Complete ? OnComplete : OnFailed, null);
                break;
            // During a tutorial song no case matches, so the pause screen stays away and the
            // gameplay UI is left as it is.
            case GameState.Paused when !SongManager.IsTutorialSong:
                PauseScreen.Show();
                GameplayUI.Hide(false);
                break;
            case GameState.ShowRevive:
                GameplayUI.Hide(true);
                ReviveScreen.Show();
                break;
            case GameState.SelectSong:
                SoundManager.Current?.StopIdleScreenSfx();
                GameplayUI.Hide(false);
                break;
            case GameState.SelectSkin:
                GuideTextBubble.SetActive(false);
                GameplayUI.Hide(false);
                break;
            case GameState.Shop or GameState.CountDownPlaying:
                GameplayUI.Hide(false);
                break;
        }
    }

    private void OnHome()
    {
        ItemInventoryManager.ResetThemeInUse();
        // A tutorial song does not wait at home for a button: it asks for the action phase at
        // once, and clears what is left of an earlier one.
        if (SongManager.IsTutorialSong)
        {
            AnalyticsManager.SetSongParams(SongLocation.home, PlayType.tutorial);
            States.ChangeToActionPhase(needToClearActionPhase: true);
        }

        Overlays.SongTime.SetActive(false);
    }

    private void OnActionPhase()
    {
        // Applying the song's theme would replace the one in use, so that is left alone after the
        // theme screen or the shop. OnRestart makes this exception only for the theme screen, so a
        // restart that comes from the shop applies the song's theme again.
        if (States.LastState is not (GameState.ThemeScreen or GameState.Shop))
        {
            ApplySongTheme();
        }

        ResultScreen.Hide();
    }

    private void OnRestart()
    {
        if (States.LastState != GameState.ThemeScreen)
        {
            ApplySongTheme();
        }

        GameplayUI.Hide(false);
        Overlays.SongTime.SetActive(false);
        PreviewManager.SetEnable(true);
        PreviewManager.StopPreview();
    }

    private void OnPlaying()
    {
        if (SongManager.IsTutorialSong)
        {
            GameplayUI.ShowCatchTheTilesHint();
        }

        // The argument is the isPauseOn of ShowGameplayUI. It is false for a tutorial song, in
        // line with the Paused case, which shows no pause screen for one.
        GameplayUI.Show(!SongManager.IsTutorialSong);
        PreviewManager.StopPreview();
        Overlays.SongTime.SetActive(GameplaySceneTesterSetting.Instance.ShowSongTime);
        SoundManager.Current?.StopIdleScreenSfx();
    }

    // What the play earned has been stored as it ended (PlayRecord): the result only shows it.
    private void OnComplete()
    {
        GameplayUI.Hide(false);
        ResultScreen.ShowCompleted(true);
    }

    /// <summary>
    /// Both steps wait together, so the gameplay UI stays up during the delay and gives way just as
    /// the result appears. The wait counts real time and so does not depend on the speed of the
    /// game's clock.
    /// </summary>
    private void OnFailed() => After(Wait.RealSeconds(FailedResultDelay), () =>
    {
        GameplayUI.Hide(false);
        ResultScreen.ShowFailed(true);
    });

    /// <summary>
    /// The state tells what the rewind was for: in ShowRevive the revive screen comes back, and
    /// when play is about to go on the gameplay UI does. In other states nothing is shown.
    /// </summary>
    private void CompleteRewind()
    {
        if (States.GameState == GameState.ShowRevive)
        {
            ReviveScreen.Show();
        }
        else if (States.GameState is GameState.Continue or GameState.Resume or GameState.Revive && !SongManager.IsTutorialSong)
        {
            // The three states form one pattern, and the tutorial check applies to all of them,
            // not just to Revive. Pausing can therefore be on here without asking again.
            GameplayUI.Show(true);
        }
    }
}
