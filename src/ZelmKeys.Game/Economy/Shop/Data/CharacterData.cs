namespace ZelmKeys.Economy;

/// <summary>A cat of the older shop.</summary>
public sealed class CharacterData : ShopItemData
{
    /// <summary>The resource path of what it says when it is selected; empty for nothing.</summary>
    public string Sound { get; init; } = "";

    /// <summary>The resource path of its rig.</summary>
    public string SkeletonDataAsset { get; private set; } = "";

    public string SkinName { get; init; } = "";

    /// <summary>Names it after its skin.</summary>
    public void SetID() => Id = SkinName;

    public void SetAnimationData(string asset) => SkeletonDataAsset = asset;
}
