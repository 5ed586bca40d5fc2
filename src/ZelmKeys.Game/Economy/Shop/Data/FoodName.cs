namespace ZelmKeys.Economy;

/// <summary>The foods of the older shop, as its data asset spells them.</summary>
public enum FoodName
{
    IceCream,
    Candy,
    Donut,
    Sushi,
    Chocolate,
    Sushi2,
    Outline_Candy,
    Zelm_Keys_Rectangle1,
    Zelm_Keys_Rectangle2,
    Zelm_Keys_Rectangle3,
    Zelm_Keys_Rectangle4,
    Zelm_Keys_Rectangle5,
}
