namespace ZelmKeys.Economy;

/// <summary>What pads, tiles and themes have in common.</summary>
public class ItemInventoryData : ItemBaseData
{
    /// <summary>Whether the item is offered. One that is not stays with those who own it.</summary>
    public bool Enabled { get; init; } = true;

    public int Index { get; init; }

    /// <summary>Unique among the items of one kind.</summary>
    public string Id { get; init; } = "";

    public string Name { get; init; } = "";

    /// <summary>Coins or rewarded videos to pay, and the unlock progress at which the item is owned.</summary>
    public int Price { get; set; }

    /// <summary>How many showings on the reward path complete the item.</summary>
    public int LevelPass { get; init; }

    public Sprite? PreviewSprite { get; init; }

    public Sprite? CoverSprite { get; init; }

    public ItemUnlockType ItemUnlockType { get; init; }

    public LabelShop LabelShop { get; init; }
}
