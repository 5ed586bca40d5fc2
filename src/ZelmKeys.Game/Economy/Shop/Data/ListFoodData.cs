/*
 * Types the older shop's data asset as foods, for ShopManager to load by path.
 */
namespace ZelmKeys.Economy;

public sealed class ListFoodData : ListShopItemData<FoodItemData>
{
    public const string ResourcePath = "FoodItemData_ZELM_KEYS";
}
