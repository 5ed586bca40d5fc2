/*
 * Switches the parts of the start and revive guide on and off and plays their animations.
 * GuideShow picks the picture, the phrase and the welcome from its arguments, and GuideHide takes
 * them away again, returning how long the welcome still needs. ModifyTextReviveGuide has to come
 * before GuideShow, which reads the choice it stores. The theme is looked up shortly after the
 * first frame and at each change; it colours the tinted parts and decides whether the fill shows.
 * Show, Hide and Guide only drive the keys' animator and are independent of what is active.
 */
namespace ZelmKeys.UI;

/// <summary>Tells the player how to start and how to move the singers, before a play and around a revive.</summary>
public sealed class GuideUI : Component
{
    public const string GuideClip = "guide";
    public const string ShowClip = "tutorial_show";
    public const string StartClip = "tutorial_start";
    public const string FocusCloseClip = "FocusHomeUiAnim_2";

    private const float ThemeDelay = 0.1f;

    /// <summary>
    /// Null until a theme has been looked up, and the fill stays off for as long as it is.
    /// </summary>
    private ThemeData? _themeData;
    /// <summary>
    /// The pending switch-off of the welcome, kept so that GuideShow can cancel it.
    /// </summary>
    private Routine? _focusClosing;
    private bool _isReviveTicket;

    public required FrameAnimator Animator { get; init; }

    /// <summary>The picture for a start that costs nothing.</summary>
    public required SceneObject GuideGO { get; init; }

    /// <summary>The picture for one that plays a video.</summary>
    public required SceneObject AdsGuideGO { get; init; }

    public required SceneObject GuideTextContainer { get; init; }

    public required SceneObject PlayFreeGuideTxt { get; init; }

    public required SceneObject PlayGuideTxt { get; init; }

    public required SceneObject ReviveGuideTxt { get; init; }

    public required SceneObject ReviveHeartGuideTxt { get; init; }

    public required SceneObject ReviveFreeTxt { get; init; }

    public required SceneObject ReviveTicketTxt { get; init; }

    public required Label ReviceHeartTxt { get; init; }

    public required Transform TicketIconTf { get; init; }

    /// <summary>What takes the colour of the stage.</summary>
    public required IReadOnlyList<Renderer> Tinted { get; init; }

    /// <summary>Calms a busy stage behind the guide.</summary>
    public required SceneObject FillObj { get; init; }

    /// <summary>The themes that need it.</summary>
    public IReadOnlyList<string> BackgroundThemeFocus { get; init; } = ["Default"];

    /// <summary>On the welcome that only the tutorial song shows.</summary>
    public required FrameAnimator FocusAnim { get; init; }

    public required AudioClip? HoldAndDragBGM { get; init; }

    private static GameState State => StatesManager.Instance.GameState;

    public void GuideShow(bool adsGuide, SwipeGuideType guideAction, int reviveHeart = 0)
    {
        if (State is GameState.Revive or GameState.Continue)
        {
            SoundManager.PlayLoopSound(HoldAndDragBGM);
        }

        // Each phrase tests for one action, and the pairs split on a flag, so at most one is on.
        // Play with a video shows PlayGuideTxt, and without one PlayFreeGuideTxt; Revive chooses
        // between ticket and video by the stored flag, not by adsGuide.
        PlayGuideTxt.SetActive(guideAction == SwipeGuideType.Play && adsGuide);
        PlayFreeGuideTxt.SetActive(guideAction == SwipeGuideType.Play && !adsGuide);
        ReviveTicketTxt.SetActive(guideAction == SwipeGuideType.Revive && _isReviveTicket);
        ReviveGuideTxt.SetActive(guideAction == SwipeGuideType.Revive && !_isReviveTicket);
        ReviveHeartGuideTxt.SetActive(guideAction == SwipeGuideType.ReviveHeart);
        ReviveFreeTxt.SetActive(guideAction == SwipeGuideType.ReviveFree);
        ReviceHeartTxt.SetNumber(reviveHeart);
        AdsGuideGO.SetActive(adsGuide);
        GuideGO.SetActive(!adsGuide);
        GuideTextContainer.SetActive(true);
        UpdateFill();

        // Showing the guide again within the closing time must cancel the old timer. Otherwise a
        // welcome reopened after 0.5 seconds would be switched off at 0.8.
        _focusClosing?.Stop();
        // Switched off first, so that a welcome still closing is activated afresh and not left
        // halfway through its fade.
        FocusAnim.SetActive(false);
        FocusAnim.SetActive(guideAction == SwipeGuideType.Play && TutorialManager.IsPlayingTutorial());
    }

    /// <returns>The seconds that the tutorial's welcome takes to close; 0 when it is not shown.</returns>
    public float GuideHide()
    {
        GuideTextContainer.SetActive(false);
        GuideGO.SetActive(false);
        AdsGuideGO.SetActive(false);
        HideFill();
        // Nothing has to close, so the caller need not wait.
        if (!FocusAnim.Object.IsActiveInScene)
        {
            return 0;
        }

        FocusAnim.Play(FocusCloseClip);
        // Read after Play, so that it is the length of the closing clip and not of the one before.
        float seconds = FocusAnim.CurrentClip.Length;
        // The welcome stays active while it fades, and the wait runs in real time, as its animator
        // does.
        _focusClosing = After(Wait.RealSeconds(seconds), () => FocusAnim.SetActive(false));
        return seconds;
    }

    public void OnChangeTheme()
    {
        _themeData = ItemInventoryManager.ThemeToShow;
        // Without a theme the colours and the fill stay as they are.
        if (_themeData is { } theme)
        {
            foreach (Renderer graphic in Tinted)
            {
                // Takes the theme's colour but keeps each part's own alpha, such as the 0.9 of the
                // prompt's rim.
                graphic.Color = theme.ThemeColor.WithAlpha(graphic.Alpha);
            }

            UpdateFill();
        }
    }

    /// <summary>Looks the theme up if it has not yet; the fill itself is left to the next showing of the guide.</summary>
    public void ShowFill()
    {
        _themeData ??= ItemInventoryManager.ThemeToShow;
        HideFill();
    }

    public void HideFill() => FillObj.SetActive(false);

    public void Show() => Animator.Play(ShowClip);

    /// <summary>
    /// Fades the keys out without deactivating anything; that is GuideHide's part.
    /// </summary>
    public void Hide() => Animator.Play(StartClip);

    public void Guide() => Animator.Play(GuideClip);

    public void ModifyTextReviveGuide(bool useTicket) => _isReviveTicket = useTicket;

    public Transform GetTicketTranfrom() => TicketIconTf;

    public void OnPreviewStop()
    {
        // Brings back the loop that OnPreviewStart stopped, but only at Home; in other states the
        // music is left alone.
        if (State == GameState.Home)
        {
            SoundManager.PlayLoopSound(HoldAndDragBGM);
        }
    }

    protected override void OnEnable()
    {
        // Both events are static, so OnDisable must remove the same handlers or this guide would
        // go on being called.
        PreviewManager.OnPreviewStart += OnPreviewStart;
        ItemInventoryManager.OnSetTheme += OnSetTheme;
    }

    protected override void FirstFrame() => After(Wait.RealSeconds(ThemeDelay), OnChangeTheme);

    protected override void OnDisable()
    {
        PreviewManager.OnPreviewStart -= OnPreviewStart;
        ItemInventoryManager.OnSetTheme -= OnSetTheme;
    }

    private static void OnPreviewStart(SongInfo song) => SoundManager.StopLoopSound();

    /// <summary>
    /// The argument is ignored; OnChangeTheme asks the inventory for the theme to show.
    /// </summary>
    private void OnSetTheme(ThemeData? theme) => OnChangeTheme();

    /// <summary>
    /// On only for a known theme whose id is listed, which by default is just "Default".
    /// </summary>
    private void UpdateFill() => FillObj.SetActive(_themeData is { } theme && BackgroundThemeFocus.Contains(theme.Id));
}
