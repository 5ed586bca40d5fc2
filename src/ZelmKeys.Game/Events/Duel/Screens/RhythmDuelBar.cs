using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Events;

/// <summary>The duel's strip before a song, from which the player can join a stage. It hides when it has no use.</summary>
public sealed class RhythmDuelBar : Component
{
    public required AnimatedUI AnimatedUI { get; init; }

    public required DuelScoreboard Scoreboard { get; init; }

    public required DuelJoinButton JoinButton { get; init; }

    /// <summary>Holds the bar and the two counts.</summary>
    public required SceneObject ProgressBar { get; init; }

    /// <summary>Lets it appear, if the duel may show now.</summary>
    public void Show()
    {
        if (!Duel.IsUnlockedRhythmDuel())
        {
            return;
        }

        SetData();
        if (Duel.IsCanShowInActionPhase())
        {
            AnimatedUI.Appear(Scoreboard.UpdateSlider);
        }
    }

    public void Disable()
    {
        Scoreboard.IsShowClockInStage = true;
        AnimatedUI.SetDisappear();
    }

    public void SetData()
    {
        Scoreboard.SetData();
        UpdateClock();
    }

    public void UpdateClock()
    {
        Scoreboard.UpdateClock();
        UpdateButton();
        if (!Duel.IsCanShowInActionPhase())
        {
            Disable();
        }
    }

    public void OnJoinButtonClick()
    {
        AnalyticsManager.FeatureClick("ap_rhythm_duel");

        // The coming play gets its notes first, so that the goals show them when they hear of the join.
        if (DuelJoinButton.TryJoin("action_phase", onAccepted: ObserverManager.RaiseJoinRhythmDuelSetNote))
        {
            Scoreboard.FindOpponent();
        }
    }

    protected override void OnEnable()
    {
        ObserverManager.CountDownOnTick += UpdateClock;
        ObserverManager.OnJoinRhythmDuel += SetData;
    }

    protected override void OnDisable()
    {
        ObserverManager.CountDownOnTick -= UpdateClock;
        ObserverManager.OnJoinRhythmDuel -= SetData;
    }

    private void UpdateButton()
    {
        JoinButton.UpdateLabel();
        JoinButton.SetActive(!Duel.IsUserJoinedStage);
        ProgressBar.SetActive(Duel.IsUserJoinedStage);

        // The bar takes the place of the day's clock, even while the opponent is being searched for.
        Scoreboard.ClockInWait.SetActive(!Duel.IsUserJoinedStage);
        Scoreboard.ClockInStage.SetActive(Duel.IsUserJoinedStage);
    }
}
