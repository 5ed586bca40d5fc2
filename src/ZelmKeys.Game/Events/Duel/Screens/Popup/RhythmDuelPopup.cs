/*
 * Shows the whole duel and offers the single next step that its state allows. Show and the join
 * event lead to SetData, which refreshes the scoreboard and then runs UpdateClock; between those,
 * each countdown tick runs UpdateClock alone. Buttons and chests are derived again from the duel
 * manager each time, so a click handler changes the duel and lets a refresh do the rest. Hide
 * detaches the popup from the ticks and announces the changed data.
 */
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Events;

/// <summary>The duel at a glance, with its three chests and the one thing that the player can do next.</summary>
public sealed class RhythmDuelPopup : Popup
{
    private const string Explanation =
        "Collect Music Note based on your tries for completing levels. Beat the opponent in three stages to claim the Grand Prize";

    private const string Defeat = "YOU LOST THE CHALLENGE";
    private const float ExplanationSize = 32;
    private const float DefeatSize = 48;

    /// <summary>
    /// A refresh picks one value, so at most one of the four buttons is on; None puts the rest
    /// notice in their place.
    /// </summary>
    private enum NextStep
    {
        None,
        Play,
        Claim,
        Join,
        Continue,
    }

    public required DuelScoreboard Scoreboard { get; init; }

    public required Label Content { get; init; }

    /// <summary>In the order of the stages.</summary>
    public required IReadOnlyList<RhythmDuelItemStage> ListItemStage { get; init; }

    public required KitButton PlayButton { get; init; }

    public required DuelJoinButton JoinButton { get; init; }

    public required KitButton ClaimButton { get; init; }

    public required KitButton ContinueButton { get; init; }

    /// <summary>Stands in the buttons' place while there is nothing to do.</summary>
    public required SceneObject RestNotice { get; init; }

    /// <summary>Runs as it starts to close, unless it closes to start a song.</summary>
    public Action? OnClosed { get; set; }

    public static void OnInfoButtonClick() => PopupManager.ShowTutorialRhythmDuelPopup(onShow: null, onClosed: null);

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);

        // It may have been closed in the middle of a search.
        Scoreboard.IsShowClockInStage = true;
        SetData();
        // Removing before adding leaves one subscription even when Show runs twice without a Hide;
        // a doubled handler would tick the stage twice a second.
        ObserverManager.CountDownOnTick -= UpdateClock;
        ObserverManager.CountDownOnTick += UpdateClock;
    }

    public override void Hide()
    {
        base.Hide();
        OnClosed?.Invoke();
        ObserverManager.CountDownOnTick -= UpdateClock;
        Duel.InvokeOnChangeData();
    }

    public void SetData()
    {
        // The scoreboard goes first, since it resets the event and updates the stage's duration,
        // which the buttons and chests then read.
        Scoreboard.SetData();
        Duel.InvokeOnChangeScore();
        UpdateClock();
    }

    public void UpdateClock()
    {
        // This may end the stage or the day, so the buttons and chests are worked out after it and
        // show the new state within the same tick.
        Scoreboard.UpdateClock();
        SetButtonState();
        SetChestState(Duel.CurrentStageIndex);
    }

    public void OnJoinButtonClick()
    {
        // The clock flag drops before the join is announced, because that announcement runs
        // SetData here, which would otherwise tick the stage and show its clock before the search.
        // On too few coins the popup hides before the coin popup is shown.
        if (DuelJoinButton.TryJoin("home", onAccepted: () => Scoreboard.IsShowClockInStage = false, onTooFewCoins: Hide))
        {
            Scoreboard.FindOpponent();
        }
    }

    public void OnPlayButtonClick()
    {
        SFXManager.PlaySFX(AudioEvent.PlayButton);
        AnalyticsManager.SetSongParams(SongLocation.home, PlayType.rhythm_duel);
        AnalyticsManager.SongClick();
        // Without a song to offer, the popup simply stays open.
        if (SongManager.GetPriorityAvailableSong(changeMode: true) is not { } song)
        {
            return;
        }

        CanvasMenuGameplay.Instance.GameStatePlaySong = GameState.SelectSong;
        if (song.IsPlayable())
        {
            LoadSong(song);
        }
    }

    public void OnClaimStageButtonClick()
    {
        if (Duel.IsChestWaiting)
        {
            // Stages count from 1 and the list from 0, so stage 2 is found at index 1. Going
            // through the chest's own listener gives the button and the chest the same sound, log
            // and opening.
            ListItemStage[Duel.CurrentStageIndex - 1].BtnListenerClaim();
        }
    }

    public void OnContinueButtonClick()
    {
        SoundManager.PlayClickSfx();
        Duel.ResetStage();
        // With this flag set, GetNextStep can pass on from Continue to Join, and SetData shows
        // that at once.
        Duel.SetContinuedToNextStage(true);
        SetData();
    }

    public void ShowTutorialRhythmDuel()
    {
        if (Duel.IsUnlockedRhythmDuel() && Duel.IsOpen && !TutorialUI.IsTutorialPassed(TutorialID.JoinRhythmDuel))
        {
            TutorialUI.Instance.Show(
                TutorialID.JoinRhythmDuel,
                JoinButton.Transform,
                OnJoinButtonClick,
                "Select Rhythm Duel",
                MessagePosition.Center,
                onHide: null,
                showPointer: true);
        }
    }

    protected override void OnEnable()
    {
        ObserverManager.OnJoinRhythmDuel += SetData;
        ObserverManager.OnTutorialJoinRhytmDuel += ShowTutorialRhythmDuel;
    }

    protected override void OnDisable()
    {
        ObserverManager.OnJoinRhythmDuel -= SetData;
        ObserverManager.OnTutorialJoinRhytmDuel -= ShowTutorialRhythmDuel;
        // Show adds this handler, not OnEnable, so it is dropped here too in case the popup is
        // disabled without Hide.
        ObserverManager.CountDownOnTick -= UpdateClock;
    }

    /// <summary>
    /// The first match wins, so the order matters: a running stage comes before a waiting chest,
    /// and a waiting chest before the end of the event. Join needs either the continue flag or a
    /// claimed chest for the current stage. What falls through is a stage that is neither running
    /// nor won, which the popup presents as a defeat.
    /// </summary>
    private static NextStep GetNextStep() =>
        !Duel.IsOpen ? NextStep.None
        : Duel.IsUserJoinedStage ? NextStep.Play
        : Duel.IsChestWaiting ? NextStep.Claim
        : Duel.IsUserDoneEvent() ? NextStep.None
        : Duel.IsContinuedToNextStage() || Duel.IsStageClaimedReward(Duel.CurrentStageIndex) ? NextStep.Join
        : NextStep.Continue;

    private void SetButtonState()
    {
        NextStep step = GetNextStep();
        RestNotice.SetActive(step == NextStep.None);
        PlayButton.SetActive(step == NextStep.Play);
        ClaimButton.SetActive(step == NextStep.Claim);
        JoinButton.SetActive(step == NextStep.Join);
        JoinButton.UpdateLabel();

        bool hasLost = step == NextStep.Continue;
        ContinueButton.SetActive(hasLost);
        (Content.Text, Content.FontSize, Content.Color) =
            hasLost ? (Defeat, DefeatSize, Theme.Coral) : (Explanation, ExplanationSize, Theme.QuietText);
    }

    private void SetChestState(int stage)
    {
        foreach (RhythmDuelItemStage cell in ListItemStage)
        {
            cell.SetData(stage);
        }
    }

    /// <summary>
    /// The popup closes only when the flow reports loading, and a failed load changes to the stage
    /// state instead.
    /// </summary>
    private void LoadSong(SongInfo song) =>
        new SongPlayFlow { OnLoading = CloseForSong, OnLoadFailed = () => StatesManager.Instance.ChangeToStage() }.Load(song);

    private void CloseForSong()
    {
        SongPlayer.Instance.StopAllRoutines();
        // Must precede Hide, which would otherwise invoke it and run the usual follow-up of
        // closing while a song starts.
        OnClosed = null;
        QueueManager.ClearQueue();
        Hide();
    }
}
