namespace ZelmKeys.UI;

/// <summary>Selects a booster for the coming play; with none in stock, it offers one for a video.</summary>
public sealed class BoosterSlot : Component
{
    public required BoosterType BoosterType { get; init; }

    public required ButtonExtended BoosterButton { get; init; }

    public required BoosterNoti Noti { get; init; }

    public required SceneObject Lock { get; init; }

    public required Image Background { get; init; }

    public required Sprite Select { get; init; }

    public required Sprite UnSelect { get; init; }

    /// <summary>On the icon.</summary>
    public required FrameAnimator AnimatorIcon { get; init; }

    /// <summary>False when the player has no ticket.</summary>
    public static bool SpendTicketForBooster(RewardType rewardType)
    {
        if (InGameResourceManager.Current is not { } resources || resources.GetTickets() < 1)
        {
            return false;
        }

        resources.ModifyResource(ResourceType.Ticket, -1, 0);
        AnalyticsManager.LogTicketSpend(rewardType, 1);
        return true;
    }

    public void TriggerBoosterSlot()
    {
        bool isMagnet = BoosterType == BoosterType.Magnet;
        AnalyticsManager.FeatureClick(isMagnet ? "ap_booster_magnet" : "ap_booster_extra_heart");
        bool isSelected = BoosterManager.IsBoosterSelected(BoosterType);
        if (isSelected || BoosterManager.GetBoosterCount(BoosterType) > 0)
        {
            BoosterManager.SetSelectBooster(BoosterType, !isSelected);
        }
        else
        {
            AdsManager.ShowRewardVideo(isMagnet ? RewardType.magnet : RewardType.extra_heart, OnVideoFinished);
        }
    }

    // It listens for as long as it lives, and not only while it shows: the slots hide as a song starts, and dropping a
    // listener then would make a new list of listeners in the middle of play.
    protected override void Wake()
    {
        BoosterManager.UpdateBoosterSelection += OnBoosterChanged;
        BoosterManager.UpdateBoosterSlotUI += OnBoosterChanged;
    }

    protected override void OnEnable()
    {
        BoosterManager.BindSlot(BoosterType, AnimatorIcon.Transform, Transform);
        UpdateBoosterSlot(BoosterType);
    }

    protected override void OnDestroy()
    {
        BoosterManager.UpdateBoosterSelection -= OnBoosterChanged;
        BoosterManager.UpdateBoosterSlotUI -= OnBoosterChanged;
    }

    private void OnBoosterChanged(BoosterType type)
    {
        if (IsRunning)
        {
            UpdateBoosterSlot(type);
        }
    }

    private void OnVideoFinished(bool rewarded)
    {
        if (rewarded)
        {
            BoosterManager.EarnBooster(BoosterType, 1, RewardLocation.action_phase, RewardEarnType.ads);
            BoosterManager.SetSelectBooster(BoosterType, true);
        }
    }

    private void UpdateBoosterSlot(BoosterType type)
    {
        if (type != BoosterType)
        {
            return;
        }

        bool isIntroduced = BoosterManager.IsShownFreeBooster(type);
        bool isSelected = BoosterManager.IsBoosterSelected(type);
        BoosterButton.Interactable = AnimatorIcon.Enabled = isIntroduced;
        Lock.SetActive(!isIntroduced);
        Background.Sprite = isSelected ? Select : UnSelect;
        Noti.UpdateBoosterNoti(type, isSelected, isLock: !isIntroduced);
    }
}
