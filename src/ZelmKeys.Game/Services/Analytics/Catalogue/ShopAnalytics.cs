/*
 * Logs what players do with pads, tiles and themes. Clicks and previews share Describe, which
 * looks up whether the item is owned, while an unlock takes its status from the caller. Clicks and
 * unlocks are counted under keys that differ from their event names, so changing those keys would
 * start separate counters.
 */
using static ZelmKeys.Services.AnalyticsManager;

namespace ZelmKeys.Services;

/// <summary>The events of the pad, tile and theme screens.</summary>
public static class ShopAnalytics
{
    extension(AnalyticsManager)
    {
        public static void LogShopClick(ItemInventoryData item) =>
            LogEvent(CustomizeEvent.shop_click, Describe(item).WithCount("shopClickAccumulatedCount"));

        public static void LogShopPreview(ItemInventoryData item) =>
            LogEvent(CustomizeEvent.shop_preview, new ParamMap().WithCount(CustomizeEvent.shop_preview).With(Describe(item)));

        // The owned count is read at the moment of the call, so it includes the new item only if
        // the inventory was updated first.
        public static void LogShopUnlock(ItemInventoryData item, StatusShopUnlock status) =>
            LogEvent(CustomizeEvent.shop_unlock, new ParamMap()
                .With("unlock_type", item.ItemUnlockType)
                .With("status", status)
                .With("type", item.ItemType)
                .With("item_id", item.Name)
                .With("owned", ItemInventoryManager.GetCountItemOwned(item.ItemType))
                .WithCount("shopUnlockAccumulatedCount"));

        /// <param name="category">"Pad_" and the tab's category.</param>
        public static void LogShopCategoryClick(string category) =>
            LogCounted(CustomizeEvent.customize_category_click, ("category", category));
    }

    private static ParamMap Describe(ItemInventoryData item) => new ParamMap()
        .With("unlock_type", item.ItemUnlockType)
        .With("type", item.ItemType)
        .With("item_id", item.Name)
        .With("status", IsOwned(item) ? "Unlock" : "Lock");

    /// <summary>
    /// The free case comes first, so a free item counts as owned without asking the inventory.
    /// Otherwise the item's class picks the lookup, and a class not listed here is reported as
    /// locked.
    /// </summary>
    private static bool IsOwned(ItemInventoryData item) => item switch
    {
        { ItemUnlockType: ItemUnlockType.Free } => true,
        PadData => ItemInventoryManager.IsPadUnlocked(item.Id),
        TileData => ItemInventoryManager.IsTileUnlocked(item.Id),
        ThemeData => ItemInventoryManager.IsThemeUnlocked(item.Id),
        _ => false,
    };
}
