namespace ZelmKeys.UI;

/// <summary>The base of every record that a recycling list shows.</summary>
public class ItemBaseData
{
    public ListItemType ItemType { get; set; }
}
