/*
 * Fills one row with the singers of a set, looked up by the set's name, and hides a side that has
 * no singer.
 */
namespace ZelmKeys.Economy;

/// <summary>A row of the pad screen: the man and the woman of one set.</summary>
public sealed class CellPad : ItemBaseView
{
    public required Label SetName { get; init; }

    public required CellPadItem ManCellPadItem { get; init; }

    public required CellPadItem WomaCellPadItem { get; init; }

    public void SetData(InventoryScreen screen, string setPad)
    {
        SetName.Text = setPad;
        List<PadData> pads = ItemInventoryManager.GetPadInSetList(setPad);
        // When a set has several men, the last in the list wins. Any type other than Man goes to
        // the second cell.
        Fill(ManCellPadItem, pads.FindLast(pad => pad.PadDetail.TypePad == TypePad.Man), screen);
        Fill(WomaCellPadItem, pads.FindLast(pad => pad.PadDetail.TypePad != TypePad.Man), screen);
    }

    private static void Fill(CellPadItem cell, PadData? pad, InventoryScreen screen)
    {
        cell.SetActive(pad is not null);
        if (pad is not null)
        {
            cell.SetUiPad(pad, screen);
        }
    }
}
