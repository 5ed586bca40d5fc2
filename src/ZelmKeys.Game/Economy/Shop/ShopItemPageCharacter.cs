/*
 * Offers three static events whose accessors are empty, so a handler added here is not stored and
 * nothing calls it.
 */
namespace ZelmKeys.Economy;

// GAP: the older shop's character page.
public sealed class ShopItemPageCharacter : Component
{
    public static event Action<CatIndex, Action<bool>>? OnCharacterSwitch { add { } remove { } }

    public static event Action? OnSwipeStartEvent { add { } remove { } }

    public static event Action<float>? OnSwipeMoveEvent { add { } remove { } }
}
