namespace ZelmKeys.Economy;

/// <summary>What the cell of a cat and the cell of a food both consist of.</summary>
public sealed class ShopItemParts
{
    public required Label Title { get; init; }

    /// <summary>Holds the previews, and selects the item when it is tapped.</summary>
    public required ButtonBase Picture { get; init; }

    /// <summary>Fills up over <see cref="PreviewLocked"/> with the item's progress.</summary>
    public required Image PreviewImage { get; init; }

    public required Image PreviewLocked { get; init; }

    public required KitButton ButtonUnlock { get; init; }

    public required KitButton ButtonSelect { get; init; }

    public required SceneObject SelectedUI { get; init; }

    public required SceneObject Notification { get; init; }

    public required SceneObject IconLock { get; init; }
}
