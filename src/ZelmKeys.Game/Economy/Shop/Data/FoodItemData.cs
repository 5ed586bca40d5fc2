namespace ZelmKeys.Economy;

/// <summary>A look for the notes, in the older shop.</summary>
public sealed class FoodItemData : ShopItemData
{
    public FoodName Name { get; init; }

    public NoteThemeSO NoteThemeData { get; init; } = new();

    /// <summary>World units between the layers of a hold note.</summary>
    public float StackOffset { get; init; }
}
