namespace ZelmKeys.Events;

/// <summary>The icon of a kind of reward.</summary>
public sealed record RewardItemSprite(RewardItemType RewardItemType, Sprite Sprite);
