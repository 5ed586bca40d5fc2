namespace ZelmKeys.UI;

/// <summary>The base of every cell that a recycling list shows.</summary>
public abstract class ItemBaseView : ListCell
{
    public ItemBaseData? Data { get; private set; }

    /// <summary>The cell's height in its list.</summary>
    public float ItemSize { get; init; }

    public virtual void SetData(ItemBaseData data) => Data = data;
}
