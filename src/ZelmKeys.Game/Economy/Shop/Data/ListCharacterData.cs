namespace ZelmKeys.Economy;

/// <summary>The cats. The first two are the default left and right ones.</summary>
public sealed class ListCharacterData : ListShopItemData<CharacterData>
{
    public const string ResourcePath = "CharacterData";

    /// <summary>The resource path of the rig that they share.</summary>
    public string SkeletonDataAsset { get; init; } = "";

    public void UpdateAnimationData()
    {
        foreach (CharacterData character in ListItems)
        {
            character.SetAnimationData(SkeletonDataAsset);
        }
    }
}
