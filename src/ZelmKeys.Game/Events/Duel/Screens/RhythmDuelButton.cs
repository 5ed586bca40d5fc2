using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Events;

/// <summary>
/// The duel's entry on the home screen: the stars still to collect, or else the clock and the score. It keeps the duel's
/// time running, and opens the popup by itself when a chest has been won.
/// </summary>
public sealed class RhythmDuelButton : StateFollower
{
    private const float FillMargin = 0.15f;
    private const float HopHeight = 25;
    private const float HopPauseSeconds = 2.5f;

    private QueueAction? _queueActionShowRhythmDuelPopup;
    private bool _isAttracting;

    /// <summary>Filled to the player's share of the notes.</summary>
    public required Image FillImage { get; init; }

    /// <summary>The clock.</summary>
    public required Label Text { get; init; }

    public required Transform NoteTransform { get; init; }

    /// <summary>The stars collected towards the unlock.</summary>
    public required Label ProgressionText { get; init; }

    /// <summary>What only the locked button shows.</summary>
    public required SceneObject Progression { get; init; }

    public required FrameAnimator Animator { get; init; }

    /// <summary>On while the duel is unlocked.</summary>
    public required IReadOnlyList<GraphicState> LockImages { get; init; }

    private static bool IsHome => States.GameState == GameState.Home;

    public void RefreshButton()
    {
        Duel.CheckUnlockRhythmDuel();
        bool isUnlocked = Duel.IsUnlockedRhythmDuel();
        Animator.Enabled = isUnlocked;
        Text.SetActive(isUnlocked);
        Progression.SetActive(!isUnlocked);
        ProgressionText.Text = $"{ScoresManager.GetTotalStar()}/{Duel.StarToUnlock}  <size=36><sprite=0></size>";
        LockImages.SetState(isUnlocked);
        CountDownOnTick();
    }

    public void CountDownOnTick()
    {
        if (!Duel.IsUnlockedRhythmDuel())
        {
            return;
        }

        Duel.TickStage();
        Duel.ResetEvent();
        if (!IsHome)
        {
            return;
        }

        Text.Text = Duel.IsUserJoinedStage ? DuelTime.StageText(keepsSeconds: true) : DuelTime.EventText(keepsSeconds: true);
        UpdateProgressView();
        QueueWaitingChest();
        if (Duel.IsOpen && !Duel.IsUserDoneEvent())
        {
            Attract();
        }
    }

    public void UpdateProgressView() => FillImage.FillAmount = Duel.GetScoreShare(FillMargin);

    /// <summary>Flies the notes of the last play to the button, when their turn comes.</summary>
    public void PlayFXClaimNote()
    {
        ScoresManager scores = ScoresManager.Instance;
        if (scores.RhythmDuelNotePresenter <= 0)
        {
            return;
        }

        QueueManager.Enqueue("RhythmDuelButton", finish =>
        {
            Vector2 position = Camera.Main.ScreenToWorld(NoteTransform.ScreenPosition);
            UIVFXManager.Instance.ShowClaimRhtyhmDuelNote(position, scores.RhythmDuelNotePresenter);
            scores.RhythmDuelNotePresenter = 0;
            finish();
        });
    }

    /// <summary>Lets the icon hop and wobble, unless it has just done so.</summary>
    public void Attract()
    {
        if (_isAttracting)
        {
            return;
        }

        _isAttracting = true;
        Tween.Sequence(NoteTransform)
            .Append(NoteTransform.TweenLocalY(HopHeight, seconds: 0.2f))
            .Append(NoteTransform.PunchRotation(-18, seconds: 0.4f, vibrato: 8, elasticity: 1))
            .Append(NoteTransform.TweenLocalY(0, seconds: 0.12f).WithEase(Ease.InQuad))
            .OnComplete(() => Tween.DelayedCall(HopPauseSeconds, () => _isAttracting = false, this));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ObserverManager.CountDownOnTick += CountDownOnTick;
        Duel.OnChangeScore += RefreshButton;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ObserverManager.CountDownOnTick -= CountDownOnTick;
        Duel.OnChangeScore -= RefreshButton;
    }

    protected override void OnGameStateChanged(GameState state)
    {
        // The queue has dropped its steps.
        _queueActionShowRhythmDuelPopup = null;
        if (state == GameState.Home)
        {
            RefreshButton();
            PlayFXClaimNote();
        }
    }

    private void QueueWaitingChest()
    {
        bool isAnythingInFlight = CurrencyManager.CoinPresenter != 0 || ScoresManager.Instance.RhythmDuelNotePresenter != 0;
        bool isAnnounced = Duel.ShowRhythmDuelPopupReward || _queueActionShowRhythmDuelPopup is not null;
        if (!Duel.IsChestWaiting || isAnnounced || isAnythingInFlight)
        {
            return;
        }

        _queueActionShowRhythmDuelPopup = new QueueAction("ShowReward", ShowWaitingChest);
        QueueManager.AddActionToQueue(_queueActionShowRhythmDuelPopup);
    }

    // A quick player has claimed the chest before the popup counts as shown; the flag would then keep the next one shut.
    private void ShowWaitingChest() => PopupManager.ShowRhythmDuelPopup(
        onShow: () => Duel.ShowRhythmDuelPopupReward = Duel.IsChestWaiting,
        onClosed: () =>
        {
            _queueActionShowRhythmDuelPopup?.OnFinish();
            _queueActionShowRhythmDuelPopup = null;
        });
}
