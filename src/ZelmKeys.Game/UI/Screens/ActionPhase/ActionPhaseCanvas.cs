/*
 * Drives the overlay around a play from three sources: game state changes, the end of a song
 * rewind, and button clicks, all heard only while the component is enabled. States that need the
 * overlay go to ShowActionPhase, whose arguments pick the parts, and the rest go to
 * HideActionPhase. Hiding starts the closing animations at once but may leave the canvas enabled
 * until a delayed routine runs. A new show therefore has to stop that routine first.
 */
namespace ZelmKeys.UI;

/// <summary>The overlay of the moment before a play: its choices and the guide to the keys. A revive shows the guide alone.</summary>
public sealed class ActionPhaseCanvas : Singleton<ActionPhaseCanvas>
{
    /// <summary>The canvas goes this many seconds before the guide's closing animation ends.</summary>
    private const float FocusTail = 0.5f;
    /// <summary>
    /// The lowest launch count at which skipping is offered: at 1 the button stays away, at 2 it
    /// comes if the other conditions of OffersSkip hold.
    /// </summary>
    private const int LaunchesToOfferSkip = 2;

    /// <summary>
    /// The pending switch-off of the canvas, set by a hide that waits for the guide and stopped by
    /// the next show.
    /// </summary>
    private Routine? _disabling;
    /// <summary>
    /// True from a show to the next hide. It keeps a hide from closing a guide that was not shown.
    /// </summary>
    private bool _isAppeared;

    public required Canvas Canvas { get; init; }

    public required IReadOnlyList<AnimatedUI> MainAnimatedUI { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required GuideUI GuideUI { get; init; }

    public required PlayGoal PlayGoal { get; init; }

    public required AnimatedUI BoosterContainer { get; init; }

    public required AnimatedUI GameModeOptsAnim { get; init; }

    public required AnimatedUI SongInfoAnim { get; init; }

    public required AnimatedUI SkipTutorialButtonAnim { get; init; }

    public required RhythmDuelBar RhythmDuelBar { get; init; }

    /// <summary>The shade behind the controls.</summary>
    public required SceneObject BackCover { get; init; }

    private static StatesManager States => StatesManager.Instance;

    /// <summary>For a player who has left the game during the tutorial song and come back.</summary>
    private static bool OffersSkip => SettingManager.GetBool(SettingName.ShowSkipTutorial)
        && TrackCounter.GetCounter(SongEvent.song_start) >= 1
        && TrackCounter.GetCounter(SongEvent.song_end) == 0
        && Host.LaunchCount >= LaunchesToOfferSkip;

    public static void OnClickBackButton()
    {
        // The return value guards the analytics, so a refused change of state logs nothing.
        if (States.ChangeToHome(resetGame: true))
        {
            AnalyticsManager.SetSongParams(SongLocation.home, PlayType.home);
            AnalyticsManager.SongApBack();
        }
    }

    public static void SkipTutorialClick()
    {
        AnalyticsManager.LogEventSkipTutorial(FnEvent.skip_tutorial);
        if (SettingManager.GetBool(SettingName.ShowAdWhenSkipTutorial))
        {
            // Here the skip is handed over as a callback, so leaving the tutorial is up to the ad
            // call; without the setting it happens at once.
            AdsManager.ShowInterstitialForResult(null, SkipTutorial, null);
        }
        else
        {
            SkipTutorial();
        }
    }

    public void ModifyReviveGuide(bool useTicket) => GuideUI.ModifyTextReviveGuide(useTicket);

    protected override void WakeInstance()
    {
        // Starts with the parts hidden and the canvas off, so nothing shows until a state change
        // or a rewind asks for it.
        HideMainElements();
        BoosterContainer.SetDisappear();
        GameModeOptsAnim.SetDisappear();
        SkipTutorialButtonAnim.SetDisappear();
        Canvas.Enabled = false;
    }

    protected override void OnEnable()
    {
        // The state and rewind events are static and outlive this component. Each handler added
        // here must be removed in OnDisable, or it would run while disabled, and twice after the
        // next enable.
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnRewindFinish += CompleteRewind;
        ButtonManager.OnButtonClicked += OnButtonClicked;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnRewindFinish -= CompleteRewind;
        ButtonManager.OnButtonClicked -= OnButtonClicked;
    }

    private static void SkipTutorial()
    {
        SongManager.FinishTutorial();
        // Without a song at index 1 the current song is kept, and the change to home still
        // follows.
        if (SongManager.GetSongByIndex(1) is { } song)
        {
            SongManager.SetCurrentSong(song);
        }

        States.ChangeToHome(resetGame: true);
    }

    private static void OnButtonClicked(ButtonID id)
    {
        switch (id)
        {
            // Singers and notes open the same inventory, and only the logged name tells them
            // apart. Ids without a case do nothing.
            case ButtonID.PadSelection or ButtonID.TileSelection:
                AnalyticsManager.FeatureClick(id == ButtonID.PadSelection ? "ap_pads" : "ap_music_notes");
                CanvasMenuGameplay.Instance.OpenInventory(TypePad.Man, focus: true);
                break;
            case ButtonID.ThemeSelection:
                AnalyticsManager.FeatureClick("ap_theme");
                CanvasMenuGameplay.Instance.OpenTheme();
                break;
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            case GameState.Restart:
                ShowActionPhase(showBooster: true, showGameMode: true, isAdAction: false, SwipeGuideType.Play);
                break;
            case GameState.ShowRevive:
                ShowActionPhase(showBooster: false, showGameMode: false, isAdAction: true, SwipeGuideType.Revive);
                break;
            case GameState.ActionPhase:
                if (SongManager.IsTutorialSong)
                {
                    SoundManager.Current?.PlayIdleScreenSfx(delayTime: 0);
                }

                // In the tutorial song the boosters stay away, and the shade with them, since
                // BackCover follows the same flag.
                ShowActionPhase(showBooster: !SongManager.IsTutorialSong, showGameMode: true, isAdAction: false, SwipeGuideType.Play);
                break;
            default:
                // GameState.Revive lands here too, so the guide closes on entering it;
                // CompleteRewind can bring it back once the rewind ends.
                HideActionPhase();
                break;
        }
    }

    private void CompleteRewind()
    {
        // A rewind that ends in any other state must not open the overlay.
        if (States.GameState == GameState.Revive)
        {
            ShowActionPhase(showBooster: false, showGameMode: false, isAdAction: false, SwipeGuideType.ReviveFree);
        }
    }

    private void ShowActionPhase(bool showBooster, bool showGameMode, bool isAdAction, SwipeGuideType swipeType)
    {
        // A hide may still be waiting to disable the canvas; left running, it would blank the
        // overlay just shown.
        _disabling?.Stop();
        Canvas.Enabled = _isAppeared = true;
        PreviewManager.StopPreview();
        // Tutorial plays swap the main elements for the skip offer. A revive takes neither branch
        // and leaves both as they were.
        if (swipeType == SwipeGuideType.Play && SongManager.IsTutorialSong)
        {
            HideMainElements();
            CheckSkipTutorial();
        }
        else if (swipeType == SwipeGuideType.Play)
        {
            ShowMainElements();
        }

        GuideUI.GuideShow(isAdAction, swipeType);
        if (showGameMode)
        {
            GameModeOptsAnim.Appear();
        }

        // Reset first, so that the boosters are hidden when the flag is false and appear from the
        // start when it is true.
        BoosterContainer.SetDisappear();
        BackCover.SetActive(showBooster);
        if (showBooster)
        {
            BoosterContainer.Appear();
        }
    }

    private void HideActionPhase()
    {
        // The guide returns the seconds its closing takes. A second hide in a row gets 0 and
        // disables the canvas at once.
        float closing = _isAppeared ? GuideUI.GuideHide() : 0;
        if (closing > 0)
        {
            // For a closing of 1.25 seconds the canvas goes after 0.75, in real time, so a paused
            // game does not hold it up.
            _disabling = After(Wait.RealSeconds(closing - FocusTail), () => Canvas.Enabled = false);
        }
        else
        {
            Canvas.Enabled = false;
        }

        HideMainElements();
        SkipTutorialButtonAnim.SetDisappear();
        BoosterContainer.Disappear();
        GameModeOptsAnim.Disappear();
        _isAppeared = false;
    }

    private void ShowMainElements()
    {
        MainAnimatedUI.Appear();
        PlayGoal.Show();
        SongInfoAnim.Appear();
        // The skip button belongs to the tutorial song, so an ordinary play clears it.
        SkipTutorialButtonAnim.SetDisappear();
        RhythmDuelBar.Show();
    }

    private void HideMainElements()
    {
        RhythmDuelBar.Disable();
        MainAnimatedUI.SetDisappear();
        SongInfoAnim.SetDisappear();
        PlayGoal.Hide();
    }

    private void CheckSkipTutorial()
    {
        if (OffersSkip)
        {
            SkipTutorialButtonAnim.Appear();
            // Logged at each showing of the offer, not once per player.
            AnalyticsManager.LogEventSkipTutorial(FnEvent.show_skip_tutorial);
        }
        else
        {
            SkipTutorialButtonAnim.SetDisappear();
        }
    }
}
