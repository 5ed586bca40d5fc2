namespace ZelmKeys.Events;

/// <summary>The tooltip that lists what a chest holds. The three chests share one, which moves to the one pressed.</summary>
public sealed class ChestToast : Component
{
    private const float StagePitch = 275;
    private const float Height = 70;
    private const float ContentOverhang = 100;
    private const float ContentHeight = 30;
    private const float FadeSeconds = 0.75f;
    private const float StaySeconds = 3;

    public required Transform Content { get; init; }

    public required CanvasGroup Group { get; init; }

    public required IReadOnlyList<RewardItem> RewardItems { get; init; }

    public required IReadOnlyList<RewardItemSprite> RewardItemsSprites { get; init; }

    public void SetData(ChestReward chestReward, int stageIndex)
    {
        SetPosition(stageIndex);
        RewardItem.Fill(RewardItems, chestReward, RewardItemsSprites);
    }

    /// <summary>Points at a stage's chest. The outer ones grow inwards, to stay within the popup.</summary>
    public void SetPosition(int stageIndex)
    {
        if (stageIndex is >= 1 and <= 3)
        {
            int side = stageIndex - 2;
            Transform.AnchoredPosition = new Vector2(side * StagePitch, Height);
            Content.Pivot = new Vector2((side + 1) / 2f, 0.5f);
            Content.AnchoredPosition = new Vector2(side * ContentOverhang, ContentHeight);
        }
    }

    /// <summary>Fades in, stays a while and fades out.</summary>
    public void Flash()
    {
        Tweens.Kill(this);
        Tween.Sequence(this)
            .Append(Group.TweenAlpha(1, FadeSeconds))
            .AppendInterval(StaySeconds)
            .Append(Group.TweenAlpha(0, FadeSeconds));
    }
}
