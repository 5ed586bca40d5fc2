namespace ZelmKeys.Economy;

// GAP: the older shop.
public static class ShopManager
{
    public static event Action<CharacterData>? OnChangeLeftCharacterSkinInShop { add { } remove { } }

    public static event Action<CharacterData>? OnChangeRightCharacterSkinInShop { add { } remove { } }

    public static CharacterData? GetCurrentCharacter(bool isLeft) => null;

    public static void ApplyShopPriceControl(string controlData)
    {
    }
}
