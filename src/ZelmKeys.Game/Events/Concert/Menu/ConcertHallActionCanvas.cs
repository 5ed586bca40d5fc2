/*
 * Coordinates the home stage: it puts the hall and backdrop in focus, swaps the stage controls for
 * the concert menu, and undoes all of it on closing. The plate and both singers lead to
 * OpenConcertHallMenu, and ConcertActionMenu calls back here to close or to block input. The
 * canvas itself follows the game state, and leaving Home while the hall is in focus puts the menu
 * away as well.
 */
namespace ZelmKeys.Events;

/// <summary>Opens and closes the menus of the home stage.</summary>
public sealed class ConcertHallActionCanvas : Singleton<ConcertHallActionCanvas>
{
    private const float ToastFadeSeconds = 0.5f;
    private const float ToastSeconds = 2.5f;

    /// <summary>
    /// The pending switch-on of the canvas, kept so that a further state change can cancel it.
    /// </summary>
    private Routine? _enabling;

    public required Canvas Canvas { get; init; }

    public required ConcertHallContainer ConcertHallContainer { get; init; }

    public required Toast LockToast { get; init; }

    public required ConcertActionMenu ActionMenu { get; init; }

    public required ConcertCharacterCanvas CharacterCanvas { get; init; }

    /// <summary>Keeps the player from leaving during a video and its pour.</summary>
    public required SceneObject RaycastBlocker { get; init; }

    /// <summary>The sky, which joins the hall in front so that nothing of the home screen shows behind the menu.</summary>
    public required FocusHighlight BackdropFocus { get; init; }

    public void OpenConcertHallMenu()
    {
        AnalyticsManager.FeatureClick("home_concert_hall_preview");
        // The lock is checked before the game state, so a locked hall answers with the toast in
        // any state. With 3 songs missing the text is plural, with 1 it is singular, and at 0 the
        // menu may open.
        int songs = ConcertHallContainer.SongsToThreshold;
        if (songs > 0)
        {
            LockToast.Label.Text = songs > 1
                ? $"Win {songs} more songs to unlock concert stage."
                : "Win 1 more song to unlock concert stage.";
            LockToast.Show(ToastFadeSeconds, ToastSeconds);
            return;
        }

        if (StatesManager.Instance.GameState != GameState.Home)
        {
            return;
        }

        AdsManager.ShowBannerAdsManually();
        CharacterCanvas.SetActive(false);
        // The cover gets no tap action here, because the menu's own tap space does the closing.
        CanvasMenuGameplay.Instance.ShowFocusCover(null);
        ConcertHallContainer.FocusContent(true);
        BackdropFocus.Set(true);
        ActionMenu.Show();
        ConcertHallContainer.SetShow(higher: true);
    }

    public void CloseConcertHallMenu()
    {
        AdsManager.HideBannerAds();
        ConcertHallContainer.SetShow(higher: false);
        PutMenuAway();
    }

    /// <summary>Either singer opens the concert menu.</summary>
    public void OpenCharacterMenu()
    {
        AnalyticsManager.FeatureClick("home_pads");
        OpenConcertHallMenu();
    }

    public void CloseCharacterMenu()
    {
        CharacterCanvas.Hide();
        CanvasMenuGameplay.Instance.HideFocusCover();
        ConcertHallContainer.FocusCharacter(false);
    }

    public void SetEnableRaycastBlocker(bool enabled) => RaycastBlocker.SetActive(enabled);

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        // Without this, leaving Home in the frame it was entered would let the waiting routine
        // enable the canvas after it had been disabled below.
        _enabling?.Stop();
        if (state == GameState.Home)
        {
            _enabling = After(Wait.EndOfFrame, () => Canvas.Enabled = true);
            return;
        }

        Canvas.Enabled = false;

        // A popup over the home screen can lead away while the hall is in focus.
        if (ConcertHallContainer.ContentFocus.IsFocused)
        {
            PutMenuAway();
        }
    }

    /// <summary>
    /// The part of closing that leaving Home shares with CloseConcertHallMenu. Activating the
    /// character canvas makes it check the game state again, so away from Home its canvas stays
    /// disabled. The blocker is released here too, in case the menu goes away during a pour.
    /// </summary>
    private void PutMenuAway()
    {
        CharacterCanvas.SetActive(true);
        ConcertHallContainer.FocusContent(false);
        BackdropFocus.Set(false);
        ActionMenu.Hide();
        SetEnableRaycastBlocker(false);
        CanvasMenuGameplay.Instance.HideFocusCover();
    }
}
