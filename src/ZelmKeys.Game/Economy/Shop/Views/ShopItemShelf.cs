namespace ZelmKeys.Economy;

/// <summary>A row of the older shop.</summary>
public sealed class ShopItemShelf : Component
{
    /// <summary>The parent of its cells.</summary>
    public required SceneObject ListItems { get; init; }
}
