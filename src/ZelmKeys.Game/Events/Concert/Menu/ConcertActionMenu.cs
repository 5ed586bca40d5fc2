/*
 * Runs the menu that ConcertHallActionCanvas shows over the focused hall and hides when it closes.
 * A finished hall gets the completed view, and any other gets the offers with the progress
 * heading. Both fills take one path: FillForVideo hides the menu and blocks input, a rewarded
 * video leads to Fill, and the container calls OnFilled when the pour ends. OnFilled then brings
 * the offers back, or celebrates the finished hall and opens its reward. Whichever way that path
 * ends, the raycast blocker must be released.
 */
namespace ZelmKeys.Events;

/// <summary>The home screen's concert menu: the hall's progress, two fills for a video, and a song to play on its stage.</summary>
public sealed class ConcertActionMenu : Component, IBackPressListener
{
    /// <summary>The materials that the second video gives.</summary>
    public const int FixedAmount = 100;

    /// <summary>
    /// Seconds that the finished hall stays in view, still blocked against input, before its reward
    /// opens.
    /// </summary>
    private const float RewardDelay = 0.3f;

    /// <summary>
    /// True while the hall's own loop plays in place of the song preview. Hide reads it, so that it
    /// stops a loop and asks for the preview again only after a hall with a build sound was
    /// finished.
    /// </summary>
    private bool _stopedBgm;

    public required ConcertHallContainer Owner { get; init; }

    public required AnimatedUI MenuUI { get; init; }

    public required AnimatedUI CompletedUI { get; init; }

    public required AnimatedUI ProgressionUI { get; init; }

    public required HallHeading Heading { get; init; }

    public required Label FillNowAmount { get; init; }

    /// <summary>The close button, and the rest of the screen, which closes the menu too.</summary>
    public required SceneObject TapSpace { get; init; }

    /// <summary>The counter that shows during a pour.</summary>
    public required IconLabel MaterialsUI { get; init; }

    private static ConcertHallActionCanvas ActionCanvas => ConcertHallActionCanvas.Instance;

    private ConcertHallCard Card => Owner.CurrentConcertHallCard;

    /// <summary>
    /// Closes the menu first, because closing also hides the focus cover and ends the hall's focus,
    /// which must not happen on top of an inventory that has just opened.
    /// </summary>
    public static void StageTheme()
    {
        ActionCanvas.CloseConcertHallMenu();
        CanvasMenuGameplay.Instance.OpenInventory(TypePad.Man, focus: false);
    }

    public void Show()
    {
        if (Owner.IsCompletedSetup)
        {
            ShowCompleted();
            return;
        }

        ShowOffers(effect: false);
        CompletedUI.SetDisappear();
        ProgressionUI.Appear();
    }

    /// <summary>
    /// Also runs at Wake and before each video, so it has to work when nothing is showing. It
    /// removes the back press listener, so ShowOffers and ShowCompleted each add it again.
    /// </summary>
    public void Hide()
    {
        if (_stopedBgm)
        {
            _stopedBgm = false;
            SoundManager.StopLoopSound();
            if (SongManager.GetCurrentSong() is { } song)
            {
                PreviewManager.RequestPreview(song, showError: false, forceReplay: false);
            }
        }

        BackPressHandler.RemoveListener(this);
        StopAllRoutines();
        MenuUI.Disappear();
        // The offers leave with an animation, so their input is cut at once to keep a second press
        // from starting another video.
        MenuUI.Group().TakesInput = false;
        TapSpace.SetActive(false);
        CompletedUI.SetDisappear();
        ProgressionUI.SetDisappear();
        MaterialsUI.SetActive(false);
    }

    public void OnFillNowClick()
    {
        AnalyticsManager.FeatureClick("concert_fill_now");
        FillForVideo(Owner.ComponentNeedMaterials, "fill_now", RewardType.concert_fill_now);
    }

    public void OnFillHundredClick() => FillForVideo(FixedAmount, "get_specific_materials", RewardType.concert_get_specific);

    /// <summary>
    /// The cover, the close button, Next and the back press all end here, so all of them are logged
    /// as "tap_close".
    /// </summary>
    public void OnCoverClick()
    {
        AnalyticsManager.LogHomeConcertHallActionClick(Card.Title, "tap_close", 0);
        ActionCanvas.CloseConcertHallMenu();
        Owner.RefreshConcertHall();

        // The state stays Home, so nothing else would bring a finished hall's coins to the counter.
        ObserverManager.RaiseClaimCoinCheck();
    }

    public void OnNextClick() => OnCoverClick();

    /// <summary>
    /// The menu closes only once a song starts loading. With no playable song it stays open, though
    /// the click has been reported by then.
    /// </summary>
    public void OnPlayClicked()
    {
        ConcertSong.ReportClick();
        AnalyticsManager.LogHomeConcertHallActionClick(Card.Title, "play", 0);
        ConcertSong.Play(Card.Id, ActionCanvas.CloseConcertHallMenu);
    }

    public bool OnBackPress()
    {
        OnCoverClick();
        return false;
    }

    protected override void Wake() => Hide();

    protected override void OnDestroy() => BackPressHandler.RemoveListener(this);

    /// <summary>
    /// Leaves ProgressionUI to the callers: Show and OnFilled both make it appear themselves.
    /// </summary>
    private void ShowOffers(bool effect)
    {
        Heading.Refresh(effect);
        FillNowAmount.SetNumber(Owner.ComponentNeedMaterials, prefix: "+");
        MenuUI.Appear();
        MenuUI.Group().TakesInput = true;
        TapSpace.SetActive(true);
        BackPressHandler.AddListener(this);
    }

    private void ShowCompleted()
    {
        CompletedUI.Appear();
        ProgressionUI.SetDisappear();
        TapSpace.SetActive(true);
        BackPressHandler.AddListener(this);
    }

    /// <summary>
    /// The amount is fixed at the press, before the video, so the log and the pour use the same
    /// number.
    /// </summary>
    private void FillForVideo(int amount, string feature, RewardType rewardType)
    {
        AnalyticsManager.LogHomeConcertHallActionClick(Card.Title, feature, amount);
        Hide();
        ActionCanvas.SetEnableRaycastBlocker(true);
        AdsManager.ShowRewardVideo(rewardType, isRewarded =>
        {
            if (isRewarded)
            {
                Fill(amount);
            }
            else
            {
                Show();
                ActionCanvas.SetEnableRaycastBlocker(false);
            }
        });
    }

    private void Fill(int amount)
    {
        // Counts parts from 1 and is read before the pour can finish one: with 2 parts complete,
        // it logs part 3.
        AnalyticsManager.LogFillStage(amount, Card.Id, Owner.Progress.GetCompletedComponents() + 1);
        ScoresManager.Instance.InitMaterialZero();
        ScoresManager.Instance.AddMaterialScore(amount);
        MaterialsUI.SetActive(true);
        // Tokens start where the pool stands when they are taken, so the pool must move to the
        // counter before the pour begins.
        MaterialPool.Instance.MoveTo(MaterialsUI.Icon.Transform);
        Owner.FillMaterialsCurrentConcertHall(amount, OnFilled);
    }

    private void OnFilled(bool isComplete)
    {
        ProgressionUI.Appear();
        MaterialsUI.SetActive(false);
        if (!isComplete)
        {
            ActionCanvas.SetEnableRaycastBlocker(false);
            ShowOffers(effect: true);
            return;
        }

        Heading.Refresh(effect: true);
        AnalyticsManager.LogConcertComplete(Card.Id);
        if (Card.BuildSoundClip is { } music)
        {
            PreviewManager.StopPreview(fadeOut: false, fadeDuration: 0);
            SoundManager.PlayLoopSound(music);
            _stopedBgm = true;
        }

        After(Wait.Seconds(RewardDelay), () =>
        {
            ActionCanvas.SetEnableRaycastBlocker(false);
            HallKit.ShowReward(Card.RewardAmount, ShowCompleted);
        });
    }
}
