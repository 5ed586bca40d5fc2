namespace ZelmKeys.Events;

/// <summary>The look of a kind of chest: its rig's skin, and its front wall, from behind which the rewards rise.</summary>
public sealed record ChestOpenConfig(ChestRewardType ChestType, string SkinName, Sprite ChestCoverSprite);
