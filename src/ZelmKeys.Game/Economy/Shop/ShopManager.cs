/*
 * Holds the cats and foods in static lists that stay empty until LoadCharacterData and
 * LoadFoodItemData read them from resources. Those loads have to come before
 * ApplyShopPriceControl, which edits the loaded items in place and finds nothing to edit in empty
 * lists. Choices, unlocks and progress are stored by item id, in Prefs or SettingManager, so
 * changing an id cuts an item off from its saved state. The badge counts are worked out from that
 * state at each call, not cached.
 */
namespace ZelmKeys.Economy;

/// <summary>
/// The older shop of cats and foods. The game no longer loads its lists, so every query has to answer without them, and
/// nothing can be unlocked or chosen until they are there.
/// </summary>
public static class ShopManager
{
    private const string UnlockedKey = "itemUnlocked.";
    private const string ProgressionKey = "itemProgression.";
    private const string CurrentFoodKey = "currentFood";
    private const string DefaultFoodId = "Rectangle";

    private static IReadOnlyList<CharacterData> _characters = [];
    private static IReadOnlyList<FoodItemData> _foods = [];
    private static CharacterData? _leftCharacter;
    private static CharacterData? _rightCharacter;
    private static FoodItemData? _currentFood;

    /// <summary>Never raised.</summary>
    public static event Action<CharacterData>? OnChangeLeftCharacterSkinInShop { add { } remove { } }

    /// <summary>Never raised.</summary>
    public static event Action<CharacterData>? OnChangeRightCharacterSkinInShop { add { } remove { } }

    public static event Action<ShopItemData>? OnItemUnlocked;

    /// <summary>Nothing starts the shop.</summary>
    public static bool IsInitialized => false;

    public static bool ShopPriceControlApplied { get; private set; }

    /// <summary>
    /// Assigning null, or assigning before the foods are loaded, changes nothing, so the getter may
    /// still return the former value.
    /// </summary>
    public static FoodItemData? CurrentFood
    {
        get => _currentFood;
        set
        {
            if (value is not null && _foods.Count > 0)
            {
                _currentFood = value;
                Prefs.SetString(CurrentFoodKey, value.Id);
            }
        }
    }

    public static void LoadCharacterData()
    {
        if (Resources.Load<ListCharacterData>(ListCharacterData.ResourcePath) is { } asset)
        {
            // Copies the shared rig path into the cats before they are handed out, as
            // CharacterItemView loads the rig from the cat's own property.
            asset.UpdateAnimationData();
            // Has to be set before the two restores below, which look the stored ids up in this
            // list.
            _characters = asset.ListItems;
            _leftCharacter = RestoreCharacter(SettingName.LeftCharacter, _characters.ElementAtOrDefault(0));
            _rightCharacter = RestoreCharacter(SettingName.RightCharacter, _characters.ElementAtOrDefault(1));
        }
    }

    public static void LoadFoodItemData()
    {
        if (Resources.Load<ListFoodData>(ListFoodData.ResourcePath) is { } asset)
        {
            _foods = asset.ListItems;
            string storedId = Prefs.GetString(CurrentFoodKey, DefaultFoodId);
            // A stored id that matches no food falls back to the first one, and an empty list
            // gives null.
            _currentFood = _foods.FirstOrDefault(food => food.Id == storedId) ?? _foods.ElementAtOrDefault(0);
        }
    }

    public static CharacterData? GetItemDataById(string id) => _characters.FirstOrDefault(character => character.Id == id);

    public static CharacterData? GetCurrentCharacter(bool isLeft) => isLeft ? _leftCharacter : _rightCharacter;

    /// <summary>
    /// Changes the cat in memory and its stored id together, so that the next load restores the
    /// same choice. Does nothing while the list is empty.
    /// </summary>
    public static void SetCurrentCharacter(CharacterData character, bool isLeft)
    {
        if (_characters.Count > 0)
        {
            (isLeft ? ref _leftCharacter : ref _rightCharacter) = character;
            SettingManager.SetString(isLeft ? SettingName.LeftCharacter : SettingName.RightCharacter, character.Id);
        }
    }

    /// <summary>
    /// The returned list is a copy that the caller may reorder, but its items are the shared ones,
    /// so a change to an item is seen everywhere.
    /// </summary>
    public static List<ShopItemData> GetShopItemData(ListItemType itemType) => itemType switch
    {
        ListItemType.Character => [.. _characters],
        ListItemType.Food => [.. _foods],
        _ => [],
    };

    public static List<CharacterData> GetListCharacterData() => [.. _characters.Where(item => item.Enabled)];

    public static List<FoodItemData> GetListFoodItemData() => [.. _foods.Where(item => item.Enabled)];

    public static List<CharacterData> GetUnlockedCharacters() => [.. _characters.Where(IsItemUnlocked)];

    public static List<FoodItemData> GetUnlockedFood() => [.. _foods.Where(IsItemUnlocked)];

    /// <summary>
    /// The setting that unlocks everything wins over the item's own state; a free item needs no
    /// stored flag.
    /// </summary>
    public static bool IsItemUnlocked(ShopItemData item) => SettingManager.GetBool(SettingName.UnlockAllItems)
        || item.UnlockType == ItemUnlockType.Free || Prefs.GetBool(UnlockedKey + item.Id);

    public static void UnlockItem(ShopItemData item)
    {
        // Looks at the list of the item's own kind: with cats loaded but no foods, unlocking a
        // food stores nothing and raises no event.
        if (GetShopItemData(item.ItemType).Count > 0)
        {
            // Stored first: the skin panels list the unlocked cats anew when they hear of it.
            Prefs.SetBool(UnlockedKey + item.Id, true);
            OnItemUnlocked?.Invoke(item);
        }
    }

    /// <summary>The videos watched for an item, or the progress points earned towards it.</summary>
    public static int GetProgression(string itemId) => Prefs.GetInt(ProgressionKey + itemId);

    public static void SetProgression(string itemId, int value) => Prefs.SetInt(ProgressionKey + itemId, value);

    /// <summary>The cat that playing works towards.</summary>
    public static CharacterData? GetProgressionItem() =>
        _characters.FirstOrDefault(item => item.UnlockType == ItemUnlockType.Progression && GetProgression(item.Id) < item.Price);

    public static NotificationType GetNotificationType(ShopItemData item) =>
        item.ItemType == ListItemType.Character ? NotificationType.Character : NotificationType.Food;

    /// <returns>1 for an item that can be obtained now and whose badge was not cleared, else 0.</returns>
    public static int CheckNotification(ShopItemData item)
    {
        bool isCleared = NotificationCount.IsNotificationCleared(GetNotificationType(item), item.Id);
        // A cat at 500 coins that is enabled, locked and not cleared counts 1 with 500 coins in
        // hand and 0 with 499.
        return !isCleared && item.Enabled && !IsItemUnlocked(item) && CanObtain(item) ? 1 : 0;
    }

    public static int GetNotificationForCharacter() => _characters.Sum(CheckNotification);

    public static int GetNotificationForFood() => _foods.Sum(CheckNotification);

    public static void ApplyShopPriceControl(string controlData)
    {
        if (controlData.Length == 0)
        {
            return;
        }

        if (Json.TryRead(controlData, out ShopPriceControl? control))
        {
            // Drops null rows, which the list's type allows.
            foreach (ShopItemControl row in control.Items.OfType<ShopItemControl>())
            {
                Apply(row);
            }
        }

        // Also set when the text could not be read, so true does not mean that a price has
        // changed. Empty text returns before this.
        ShopPriceControlApplied = true;
    }

    private static void Apply(ShopItemControl row)
    {
        // Searches both lists, so one row changes a cat and a food alike if they share the id.
        foreach (ShopItemData item in _characters.Concat<ShopItemData>(_foods).Where(item => item.Id == row.Id))
        {
            // Foods keep their own Enabled; a cat needs Enabled set and Disabled unset in its row
            // to stay on the shelves.
            if (item is CharacterData)
            {
                item.Enabled = row.Enabled && !row.Disabled;
            }

            // Compares the exact name, case included, so Parse cannot fail below. Digits such as
            // "1" are not a name and leave the type as it was.
            if (Enum.IsDefined(typeof(ItemUnlockType), row.UnlockType))
            {
                item.UnlockType = Enum.Parse<ItemUnlockType>(row.UnlockType);
            }

            item.Price = row.Price;
            Log.Warning("ApplyShopPriceControl:" + row.Id);
        }
    }

    /// <summary>
    /// Free items fall to the default, having counted as unlocked before this is asked.
    /// </summary>
    private static bool CanObtain(ShopItemData item) => item.UnlockType switch
    {
        ItemUnlockType.Currency => CurrencyManager.GetCurrencyValue(CurrencyType.Coin) >= item.Price,
        ItemUnlockType.Ads => true,
        ItemUnlockType.Progression => GetProgression(item.Id) >= item.Price,
        _ => false,
    };

    private static CharacterData? RestoreCharacter(SettingName side, CharacterData? byDefault)
    {
        // The default goes in before the read, so a player who has not chosen gets that cat. A
        // stored id that is no longer in the list ends at the same cat through the fallback below.
        SettingManager.SetDefault(side, byDefault?.Id ?? "");
        return GetItemDataById(SettingManager.GetString(side)) ?? byDefault;
    }
}
