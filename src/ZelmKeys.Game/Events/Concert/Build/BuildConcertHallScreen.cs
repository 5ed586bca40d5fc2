/*
 * Follows the game's state: BuildConcertHall runs Show, and any other state runs Hide. A fill
 * click hands the pour to the owner, which answers through OnFilled. An unfinished hall then
 * leaves by itself, while a finished one shows its coins, then the completed view, and waits for
 * Next. Both ways go through Leave, and unless the reward path starts a song they end in
 * OnFinishBuildConcertHall, which picks the next song and changes to home.
 */
namespace ZelmKeys.Events;

/// <summary>After a song: pours the materials that it earned, celebrates a finished hall, and leads home to the next song.</summary>
public sealed class BuildConcertHallScreen : Component
{
    private const string GuideShowedKey = "build_guide_showed";
    private const float PauseSeconds = 0.5f;
    private const float RewardPathDelay = 1;

    /// <summary>
    /// Set by Show and cleared by Hide, so that changes between other states do not stop the result
    /// audio or replay the disappearing.
    /// </summary>
    private bool _appeared;

    public required Canvas Canvas { get; init; }

    public required ConcertHallContainer Owner { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required IReadOnlyList<AnimatedUI> FillUis { get; init; }

    public required IReadOnlyList<AnimatedUI> BuildCompleteUis { get; init; }

    public required AnimatedUI BuildProgression { get; init; }

    public required HallHeading Heading { get; init; }

    public required Label ConcertNameComplete { get; init; }

    public required SceneObject GuideHandObj { get; init; }

    /// <summary>What the left singer says on the first visit.</summary>
    public required SceneObject GuideObject { get; init; }

    public required Transform LeftCharacterPos { get; init; }

    public required FrameAnimator ButtonAnimator { get; init; }

    public required KitButton MaterialButton { get; init; }

    /// <summary>The whole screen, which pours too.</summary>
    public required ButtonExtended FillPanelButton { get; init; }

    /// <summary>Where the tokens start.</summary>
    public required Transform MaterialTransform { get; init; }

    public required IReadOnlyList<PadCharacterAnimation> Characters { get; init; }

    /// <summary>
    /// Read afresh at each use, because the owner's current card changes when the next hall is set
    /// up.
    /// </summary>
    private string HallId => Owner.CurrentConcertHallCard.Id;

    protected override void OnEnable()
    {
        Canvas.Enabled = false;
        DisappearAll();
        ButtonManager.OnButtonClicked += OnButtonClicked;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void LateUpdate()
    {
        if (Canvas.Enabled && GuideObject.IsActive)
        {
            // The guide lies on the canvas and the singer on the stage, so the place is carried
            // over in screen coordinates, each frame while the guide is shown.
            GuideObject.Transform.ScreenPosition = LeftCharacterPos.ScreenPosition;
        }
    }

    protected override void OnDisable()
    {
        ButtonManager.OnButtonClicked -= OnButtonClicked;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private static void StopResultAudio() => ScreenManager.Current?.ResultScreen?.StopSudioSource();

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.BuildConcertHall)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    private void OnButtonClicked(ButtonID id)
    {
        switch (id)
        {
            case ButtonID.FillMaterialConcertHall:
                OnFillClick();
                break;
            case ButtonID.Next:
                OnNextClick();
                break;
        }
    }

    private void Show()
    {
        AnalyticsManager.LogFillStageScreenShow(ScoresManager.Instance.MaterialScore, HallId);
        Canvas.Enabled = _appeared = true;
        Heading.Refresh(effect: false);
        // Copies the text that Refresh has just written, so it must come after it.
        ConcertNameComplete.Text = Heading.ConcertName.Text;
        SetFillEnabled(true);
        // The group does not release its clicks by itself, so a click from the last visit would
        // still block the buttons.
        ButtonManager.ResetClicks();
        // The flag is read here before the next line sets it; swapped, the guide would never
        // appear.
        ShowGuide(!Prefs.GetBool(GuideShowedKey));
        Prefs.SetBool(GuideShowedKey, true);
        BuildProgression.Appear();
        BuildCompleteUis.SetDisappear();
        FillUis.Appear();
    }

    private void Hide()
    {
        Canvas.Enabled = false;
        // Leaving calls Hide directly, and the change to home can call it again; the second call
        // ends here.
        if (!_appeared)
        {
            return;
        }

        _appeared = false;
        // Drops pauses that are still waiting, so that none of them leads home after another state
        // has taken over.
        StopAllRoutines();
        DisappearAll();
        StopResultAudio();
    }

    private void OnFillClick()
    {
        int materials = ScoresManager.Instance.MaterialScore;
        // The part being built is the one after the completed ones: with 3 completed, part 4 is
        // logged.
        AnalyticsManager.LogFillStage(materials, HallId, Owner.Progress.GetCompletedComponents() + 1);
        // Stays off until the next Show, so one visit pours once.
        SetFillEnabled(false);
        ShowGuide(false);
        MaterialPool.Instance.MoveTo(MaterialTransform);
        // When the owner has nothing it can pour into, it answers false at once, and the screen
        // leaves as for an unfinished hall.
        Owner.PourMaterialsOwed(OnFilled);
    }

    private void OnFilled(bool isComplete)
    {
        Heading.Refresh(effect: true);
        if (isComplete)
        {
            AnalyticsManager.LogConcertComplete(HallId);
            FillUis.Disappear();
            // The owner has paid the coins before this callback, so the popup only presents them,
            // and closing it brings the completed view.
            After(Wait.Seconds(PauseSeconds), () => HallKit.ShowReward(Owner.CurrentConcertHallCard.CompletionCoins, ShowCompleted));
            return;
        }

        ScoresManager.Instance.InitMaterialZero();
        After(Wait.Seconds(PauseSeconds), () => Leave(OnFinishBuildConcertHall));
    }

    private void ShowCompleted()
    {
        // Next shares its group with the fill click that came before, and would not respond
        // without this release.
        ButtonManager.ResetClicks();
        BuildProgression.SetDisappear();
        BuildCompleteUis.Appear();
        foreach (PadCharacterAnimation character in Characters)
        {
            character.OnFillConcertComplete();
        }
    }

    /// <summary>
    /// The second pause is part of the continuation, so it also follows a reward path. Without a
    /// path, Next takes 0.5 + 0.5 = 1 second to go home.
    /// </summary>
    private void OnNextClick() => Leave(() => After(Wait.Seconds(PauseSeconds), OnFinishBuildConcertHall));

    /// <summary>Goes by the reward path when it has something to show. That may start a song instead of going on.</summary>
    private void Leave(Action goOn)
    {
        DisappearAll();
        if (RewardProgressionManager.NeedShowReward())
        {
            // If the player starts a song from the path, only the result audio stops and goOn is
            // dropped, so no other song is chosen over it.
            After(Wait.Seconds(RewardPathDelay), () =>
                ScreenManager.ShowRewardProgression(isPlayNow => (isPlayNow ? StopResultAudio : goOn)()));
        }
        else
        {
            After(Wait.Seconds(PauseSeconds), goOn);
        }
    }

    private void OnFinishBuildConcertHall()
    {
        Hide();
        // With no next song the current one stays selected, and the way home is the same.
        if (SongManager.GetNextSong() is { } song)
        {
            SongManager.SetCurrentSong(song);
            AnalyticsManager.SetSongParams(SongLocation.home, PlayType.next);
            AnalyticsManager.SongClick();
        }

        StatesManager.Instance.ChangeToHome(resetGame: true);
    }

    private void SetFillEnabled(bool isEnabled)
    {
        ButtonAnimator.Enabled = isEnabled;
        MaterialButton.SetEnabled(isEnabled);
        // The panel covers the screen and has the same click id as the button, so disabling the
        // button alone would still let a tap pour.
        FillPanelButton.SetActive(isEnabled);
    }

    private void ShowGuide(bool isShown)
    {
        GuideHandObj.SetActive(isShown);
        GuideObject.SetActive(isShown);
    }

    private void DisappearAll()
    {
        FillUis.Disappear();
        BuildCompleteUis.Disappear();
        BuildProgression.Disappear();
    }
}
