namespace ZelmKeys.Events;

/// <summary>Opens a chest and lets its rewards fly out. They are paid before anything moves, so leaving early loses nothing.</summary>
public sealed class OpenChestScreen : Popup
{
    private const string ChestIdleAnimation = "Idle";
    private const string ChestOpenAnimation = "Open";
    private const string ChestOpenedAnimation = "Opened";
    private const string KnockedEvent = "knocked";
    private const string OpenedEvent = "opened";

    /// <summary>The rewards set off this many seconds before the opening ends.</summary>
    private const float RevealLead = 0.5f;
    private const float DelayPerRow = 0.05f;
    private const float FlightSeconds = 0.5f;
    private const float ShortestGrowth = 0.4f;
    private const float LongestGrowth = 0.8f;

    private readonly AudioClip? _knock = AudioClip.Load("Audio/Sfx/Impact");

    public required IReadOnlyList<ChestOpenConfig> ChestOpenConfigs { get; init; }

    /// <summary>Whether a chest on the left half of the screen is mirrored.</summary>
    public bool FlipByOriginPos { get; init; } = true;

    public required Transform ChestTransform { get; init; }

    public required Rig ChestSkeleton { get; init; }

    public required Image ChestOpenCover { get; init; }

    /// <summary>What appears with the rewards.</summary>
    public required IReadOnlyList<AnimatedUI> AnimatedUIs { get; init; }

    public required SceneObject TapToCollect { get; init; }

    public required KitButton ClaimButton { get; init; }

    /// <summary>They fly from the middle of their parent, which lies inside the chest.</summary>
    public required IReadOnlyList<RewardItem> RewardItems { get; init; }

    /// <summary>Where, in their parent, the middle of the line of rewards comes to rest.</summary>
    public required Vector2 RewardsCenter { get; init; }

    public required float RewardsPitch { get; init; }

    public required IReadOnlyList<RewardItemSprite> RewardItemsSprites { get; init; }

    /// <summary>The light behind the closed chest.</summary>
    public required Image Shine { get; init; }

    /// <summary>Played as the lid flies open.</summary>
    public required IReadOnlyList<ParticleSystem> Burst { get; init; }

    public Action? OnCollectReward { get; set; }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        ShowBannerUntilClosed();
    }

    /// <summary>Prepares the screen for a chest and starts to open it.</summary>
    /// <param name="isCollectOnOpen">Whether to pay the rewards as well as show them.</param>
    public void SetData(ChestReward chestReward, float initScale, bool isCollectOnOpen)
    {
        Tweens.Kill(this);
        AnimatedUIs.SetDisappear();
        SetRevealed(false);
        SetChest(chestReward.ChestRewardType, initScale);

        // The claim is stored in the same write as the payment, the tickets' file included.
        OnCollectReward?.Invoke();
        if (isCollectOnOpen)
        {
            chestReward.Grant();
        }

        foreach (RewardItem row in RewardItems)
        {
            row.Scaled(0);
        }

        OpenChest(RewardItem.Fill(RewardItems, chestReward, RewardItemsSprites));
    }

    /// <summary>A tap anywhere collects, but only once there is something to see.</summary>
    public void OnScreenTapped()
    {
        if (TapToCollect.IsActive)
        {
            OnCloseButtonClicked();
        }
    }

    protected override void Wake() => ChestSkeleton.EventReached += OnChestEvent;

    private void SetChest(ChestRewardType type, float scale)
    {
        if (ChestOpenConfigs.FirstOrDefault(config => config.ChestType == type) is { } look)
        {
            ChestSkeleton.SetSkin(look.SkinName);
            ChestOpenCover.Sprite = look.ChestCoverSprite;
        }

        ChestSkeleton.Preload();
        ChestSkeleton.Play(ChestIdleAnimation, loop: true);
        ChestTransform.LocalScale = new Vector2(scale);
        if (FlipByOriginPos)
        {
            bool isOnTheLeft = ChestTransform.X < Viewport.Width / 2;
            ChestSkeleton.Transform.LocalScale = ChestOpenCover.Transform.LocalScale = new Vector2(isOnTheLeft ? -1 : 1, 1);
        }
    }

    private void OpenChest(int rewardNum)
    {
        SoundManager.PlayPurchasedSfx();
        ChestSkeleton.Play(ChestOpenAnimation);
        ChestSkeleton.Queue(ChestOpenedAnimation, loop: true);
        float seconds = (ChestSkeleton.GetDuration(ChestOpenAnimation) / ChestSkeleton.TimeScale) - RevealLead;
        Tween.DelayedCall(Math.Max(seconds, 0), () => Reveal(rewardNum), this);
    }

    private void OnChestEvent(string name)
    {
        if (name == KnockedEvent)
        {
            SoundManager.PlaySound(_knock);
        }
        else if (name == OpenedEvent)
        {
            SoundManager.PlayGetBonusSfx();
            foreach (ParticleSystem effect in Burst)
            {
                effect.Play();
            }
        }
    }

    private void Reveal(int rewardNum)
    {
        SetRevealed(true);
        AnimatedUIs.Appear();
        for (int i = 0; i < rewardNum; i++)
        {
            float fromMiddle = i - ((rewardNum - 1) / 2f);
            FlyOut(RewardItems[i], RewardsCenter + new Vector2(fromMiddle * RewardsPitch, 0), i * DelayPerRow);
        }
    }

    private void SetRevealed(bool isRevealed)
    {
        Shine.SetActive(!isRevealed);
        ChestOpenCover.SetActive(isRevealed);
        ClaimButton.SetActive(isRevealed);
        TapToCollect.SetActive(isRevealed);
    }

    private void FlyOut(RewardItem row, Vector2 place, float delay)
    {
        row.At(0, 0);
        Tween growth = row.Transform.TweenScale(1, Host.Random.Range(ShortestGrowth, LongestGrowth))
            .WithEase(Ease.InOutQuad).WithId(this).InRealTime();
        row.Transform.TweenAnchoredPosition(place, FlightSeconds)
            .WithDelay(delay).WithEase(Ease.InOutQuad).WithId(this).InRealTime()
            .OnComplete(() =>
            {
                growth.Kill(complete: true);
                row.SetShine(true);
                SFXManager.PlaySFX(AudioEvent.CoinCollect);
            });
    }
}
