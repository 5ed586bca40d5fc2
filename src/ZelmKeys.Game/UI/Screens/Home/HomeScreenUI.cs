/*
 * Runs the home screen as a follower of the game state: Home shows the canvas, and other states
 * except Playing hide it. While enabled, it listens to its button group and to song and unlock
 * events; the latter lead to UpdateUIPlayButton, which caches the current song for PlaySong to
 * use. Unlocking and loading are left to a SongPlayFlow, which calls back to refresh the button,
 * to hide the canvas when loading starts and to show it again when loading fails. Appeared keeps
 * the entrance from running twice in one showing.
 */
namespace ZelmKeys.UI;

/// <summary>
/// The home screen: the current song's play button, the ways to the other menus, and the prompts that greet the player.
/// </summary>
public sealed class HomeScreenUI : StateFollower
{
    private readonly SongPlayFlow _playFlow;
    /// <summary>
    /// Written by UpdateUIPlayButton alone, so PlaySong starts the song that the button was last
    /// drawn for; null makes it do nothing.
    /// </summary>
    private SongInfo? _songInfo;

    /// <summary>
    /// The flow reports a counted video or a purchase before it starts to load, so the button is up
    /// to date even if that load fails and home returns.
    /// </summary>
    public HomeScreenUI() => _playFlow = new SongPlayFlow
    {
        OnVideoWatched = UpdateUIPlayButton,
        OnBought = UpdateUIPlayButton,
        OnLoading = HideHomeCanvas,
        OnLoadFailed = ShowHomeCanvas,
    };

    public required Canvas Canvas { get; init; }

    public required IReadOnlyList<AnimatedUI> AnimatedUIs { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required SongItemUnlockButton ButtonViews { get; init; }

    public required SceneObject PlayObj { get; init; }

    public required Label CurrencyText { get; init; }

    /// <summary>The videos watched for a song that is unlocked by them.</summary>
    public required Plate VideoProgress { get; init; }

    public required SongInfoView SongInfoView { get; init; }

    public required SceneObject GuideTextBubble { get; init; }

    /// <summary>The rhythm duel's button.</summary>
    public required SceneObject DuelSlot { get; init; }

    /// <summary>An entry to the profile that is locked for beginners, if home has one.</summary>
    public LeaderboardButton? UserProfileButton { get; init; }

    /// <summary>
    /// True from the entrance in ShowHomeCanvas until HideHomeCanvas clears it.
    /// </summary>
    public bool Appeared { get; private set; }

    public static void OnSettingsClick()
    {
        // The settings screen opens only if the state change is accepted.
        if (States.ChangeToSettings())
        {
            ScreenManager.ShowSettingScreen();
        }
    }

    public static void OnOpenRhythmDuelButtonClick()
    {
        if (!RhythmDuelEventManager.IsUnlockedRhythmDuel())
        {
            PopupManager.ShowNotEnoughStarPopup(null, null);
            return;
        }

        SFXManager.PlaySFX(AudioEvent.ButtonDefault);
        if (TutorialRhythmDuelPopup.IsShownRhythmDuelTutorial())
        {
            PopupManager.ShowRhythmDuelPopup(null, null);
        }
        else
        {
            // The explanation comes first here, and opening the duel is handed to it as a
            // callback.
            PopupManager.ShowTutorialRhythmDuelPopup(null, () => PopupManager.ShowRhythmDuelPopup(null, null));
        }
    }

    public void OnUserProfileClick()
    {
        // The pattern also fails on null, so a home without this button and a locked button both
        // end here.
        if (UserProfileButton is not { IsUnlocked: true })
        {
            return;
        }

        AnalyticsManager.FeatureClick("home_user_profile");
        // The handlers stay attached until the callback below removes them. Each added handler
        // needs its removal, or the next visit would attach a second one and a change would update
        // the profile twice.
        EditUserProfilePopup.OnChangedAvatar += OnUserProfileChange;
        UserProfilePopup.OnChangeName += OnUserProfileChange;
        PopupManager.ShowUserProfile(() =>
        {
            EditUserProfilePopup.OnChangedAvatar -= OnUserProfileChange;
            UserProfilePopup.OnChangeName -= OnUserProfileChange;
            States.ChangeToHome(resetGame: false);
        });
    }

    /// <summary>Points out the duel's button, once.</summary>
    public void ShowTutorialRhythmDuel()
    {
        RhythmDuelEventManager.CheckUnlockRhythmDuel();
        if (RhythmDuelEventManager.IsUnlockedRhythmDuel() && !TutorialUI.IsTutorialPassed(TutorialID.RhythmDuel))
        {
            // The queue's finish callback travels through OpenDuelFromSpotlight to the duel popup,
            // so this entry is finished from there and not by the tap on the spotlight.
            QueueManager.Enqueue("rhythmDuelQueueActionTutorial", finish => TutorialUI.Instance.Show(
                TutorialID.RhythmDuel,
                DuelSlot.Transform,
                () => OpenDuelFromSpotlight(finish),
                "Select Rhythm Duel",
                MessagePosition.Below,
                onHide: null,
                showPointer: true));
        }
    }

    public void PlaySong()
    {
        if (_songInfo is { } song)
        {
            AnalyticsManager.FeatureClick("home_play_song");
            _playFlow.Play(song);
        }
    }

    public void UpdateUIPlayButton()
    {
        _songInfo = SongManager.GetCurrentSong();
        if (_songInfo is not { } song)
        {
            return;
        }

        // A playable song counts as free whatever its UnlockType, which hides both price and
        // progress. Otherwise the type decides: a video song with price 3 and one video watched
        // shows Play with "1/3", while a coin song shows its price in place of Play.
        string unlockType = song.IsPlayable() ? SongInfo.UnlockFree : song.UnlockType;
        ButtonViews.UpdateImageTexture(unlockType, song.Id);
        PlayObj.SetActive(unlockType != SongInfo.UnlockCurrency);
        CurrencyText.SetActive(unlockType == SongInfo.UnlockCurrency);
        CurrencyText.SetNumber(song.Price);
        VideoProgress.SetActive(unlockType == SongInfo.UnlockAds);
        VideoProgress.Label.Text = $"{SongManager.GetUnlockProgress(song.Id)}/{song.Price}";
    }

    /// <summary>
    /// OnEnable already calls this. A second call without DisableClicks between them would handle
    /// each tap twice.
    /// </summary>
    public void EnableClicks() => ButtonManager.OnButtonClicked += OnButtonClicked;

    public void DisableClicks() => ButtonManager.OnButtonClicked -= OnButtonClicked;

    /// <summary>
    /// Starting hidden also leaves Appeared false, so the first Home state plays the full entrance.
    /// </summary>
    protected override void Wake() => HideHomeCanvas();

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableClicks();
        ObserverManager.OnUnlockSongPlayModePopup += UpdateUIPlayButton;
        ObserverManager.OnUnlockSongByCurrency += UpdateUIPlayButton;
        SongManager.OnSongChanged += OnSongChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Mirrors OnEnable line by line; a subscription left behind would keep calling this screen
        // while it is disabled.
        DisableClicks();
        ObserverManager.OnUnlockSongPlayModePopup -= UpdateUIPlayButton;
        ObserverManager.OnUnlockSongByCurrency -= UpdateUIPlayButton;
        SongManager.OnSongChanged -= OnSongChanged;
    }

    protected override void OnGameStateChanged(GameState state)
    {
        // Playing matches neither branch and leaves the canvas as it is; a song started from here
        // has already hidden it through OnLoading.
        if (state == GameState.Home)
        {
            ShowHomeCanvas();
        }
        else if (state != GameState.Playing)
        {
            HideHomeCanvas();
        }
    }

    private static void OnUserProfileChange() => MainUIManager.Current?.UserProfileHomeUI.UserProfileUpdate();

    private static void OpenDuelFromSpotlight(Action onClosed)
    {
        // Decides which popup gets the tutorial's join event: the duel popup if the explanation
        // was shown before, otherwise the explanation, opened after it. The duel popup gets
        // onClosed either way.
        bool isExplained = TutorialRhythmDuelPopup.IsShownRhythmDuelTutorial();
        PopupManager.ShowRhythmDuelPopup(isExplained ? ObserverManager.RaiseTutorialJoinRhytmDuel : null, onClosed);
        if (!isExplained)
        {
            PopupManager.ShowTutorialRhythmDuelPopup(null, ObserverManager.RaiseTutorialJoinRhytmDuel);
        }
    }

    private static void QueuePrompts()
    {
        if (RewardProgressionManager.NeedShowReward())
        {
            QueueManager.Enqueue("ShowRewardProgression", finish => ScreenManager.ShowRewardProgression(_ => finish()));
        }

        // The rating request does not go through the queue. During the tutorial song the check
        // itself is skipped too.
        if (!SongManager.IsTutorialSong && RateManager.CheckForShowRate())
        {
            RateManager.RequestShowRate();
        }
    }

    // The card follows the current song, so the button under it has to as well.
    private void OnSongChanged(SongInfo song) => UpdateUIPlayButton();

    private void ShowHomeCanvas()
    {
        Canvas.Enabled = true;
        // A repeated Home state stops here, so preview, animations and prompts do not start again.
        // After a failed load Appeared is false, and the whole entrance runs.
        if (Appeared)
        {
            return;
        }

        // The tap that led here must not press anything as well.
        Canvas.TakesInput = false;
        After(Wait.EndOfFrame, () => Canvas.TakesInput = true);
        if (SongManager.GetCurrentSong() is { } song)
        {
            PreviewManager.RequestPreview(song, showError: false, forceReplay: false);
        }

        Appeared = true;
        AnimatedUIs.Appear();
        UpdateUIPlayButton();
        QueuePrompts();
    }

    private void HideHomeCanvas()
    {
        AnimatedUIs.SetDisappear();
        Canvas.Enabled = Appeared = false;
    }

    private void OnButtonClicked(ButtonID id)
    {
        switch (id)
        {
            case ButtonID.Songs:
                AnalyticsManager.FeatureClick("home_song_list");
                CanvasMenuGameplay.Instance.OpenSongList();
                break;
            case ButtonID.Inventory:
                AnalyticsManager.FeatureClick("home_customize");
                CanvasMenuGameplay.Instance.OpenInventory(TypePad.Man, focus: true);
                break;
            case ButtonID.PlayNow:
                PlaySong();
                break;
            case ButtonID.SongInfo:
                AnalyticsManager.FeatureClick("home_song_info");
                // The card makes way for the popup and comes back through the popup's callback.
                SongInfoView.SetActive(false);
                PopupManager.ShowPlayModeSelectionPopup(() => SongInfoView.SetActive(true));
                break;
            case ButtonID.RhythmDuelButton:
                AnalyticsManager.FeatureClick("home_rhythm_duel");
                OnOpenRhythmDuelButtonClick();
                break;
        }
    }
}
