/*
 * Draws one chest from the duel's current state and answers a press on it. SetData reads that
 * state afresh at each call, and the popup calls it on every clock update, so the cell keeps no
 * state of its own. A press either opens the chest through PopupManager or fills and flashes the
 * tooltip shared with the other chests.
 */
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Events;

/// <summary>The chest of one stage: locked, being played for, waiting to be opened, or empty.</summary>
public sealed class RhythmDuelItemStage : Component
{
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Carries the stage's number.</summary>
    public event Action<int>? OnStageClaimed;

    /// <summary>From 1.</summary>
    public required int StageIndex { get; init; }

    public required Image ChestImage { get; init; }

    public required Sprite ChestOpenSprite { get; init; }

    public required Sprite ChestCloseSprite { get; init; }

    public required Image LockImage { get; init; }

    public required Sprite IconCheck { get; init; }

    public required Sprite IconLock { get; init; }

    /// <summary>Behind a chest that waits.</summary>
    public required SceneObject Shine { get; init; }

    /// <summary>Behind the chest that is being played for.</summary>
    public required SceneObject Glow { get; init; }

    public required SceneObject ClaimButton { get; init; }

    public required ChestToast Toast { get; init; }

    private bool IsClaimed => Duel.IsStageClaimedReward(StageIndex);

    /// <summary>
    /// Excludes a claimed chest, so pressing one that is already open leads to the tooltip and not
    /// to a second reward.
    /// </summary>
    private bool IsCanClaim => Duel.IsStageCanClaimReward(StageIndex) && !IsClaimed;

    public void SetData(int currentStage)
    {
        // With stage 2 current, chests 1 and 2 are bright, while chest 3 is dimmed and locked.
        bool isActive = currentStage >= StageIndex;
        ChestImage.Color = isActive ? Color.White : Dimmed;
        ChestImage.Sprite = IsClaimed ? ChestOpenSprite : ChestCloseSprite;
        ChestImage.SetNativeSize();
        LockImage.Sprite = IsClaimed ? IconCheck : IconLock;
        // One image serves both marks: a check once claimed, a lock before the stage is reached,
        // hidden in between.
        LockImage.SetActive(IsClaimed || !isActive);
        Shine.SetActive(isActive && IsCanClaim);
        ClaimButton.SetActive(isActive && IsCanClaim);
        Glow.SetActive(currentStage == StageIndex && Duel.IsUserJoinedStage);
    }

    /// <summary>Opens a chest that has been won; any other tells what it holds.</summary>
    public void BtnListenerClaim()
    {
        SFXManager.PlaySFX(AudioEvent.ButtonDefault);
        if (IsCanClaim)
        {
            TryOpenChest();
            AnalyticsManager.LogClaimRhythmDuel(Duel.CurrentStageIndex);
            // Raised after the opening is requested, not from its callback, so a listener must not
            // count on the claimed flag being set.
            OnStageClaimed?.Invoke(StageIndex);
        }
        else
        {
            Toast.SetData(GetChestReward(), StageIndex);
            Toast.Flash();
        }
    }

    public ChestReward GetChestReward() => StageIndex switch
    {
        3 => Duel.GetStage3ChestReward(),
        2 => Duel.GetStage2ChestReward(),
        _ => Duel.GetStage1ChestReward(),
    };

    private void TryOpenChest() => PopupManager.ShowOpenRhythmChest(GetChestReward(), initScale: 1, isCollectOnOpen: true, () =>
    {
        // The flag comes before the redraw, because SetData reads it to choose the open picture.
        Duel.SetIsStageClaimedReward(StageIndex, true);
        SetData(Duel.CurrentStageIndex);
    });
}
