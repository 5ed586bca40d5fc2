namespace ZelmKeys.Game.Tests;

/// <summary>Steps through the screens of the collection.</summary>
internal static class CollectionSteps
{
    public static InventoryScreen PadScreen => CanvasMenuGameplay.Instance.InventoryScreen;

    /// <summary>The ids of the singers that the stage shows.</summary>
    public static (string? Left, string? Right) OnStage => (
        CharacterStaging.Instance.PadSelection.LeftPad.PadAnimation.GetPadData()?.Id,
        CharacterStaging.Instance.PadSelection.RightPad.PadAnimation.GetPadData()?.Id);

    public static T The<T>()
        where T : Component => Scene.FindAll<T>().Single(component => component.IsRunning);

    public static void SetCoins(int amount)
    {
        CurrencyManager.Clear(CurrencyType.Coin);
        CurrencyManager.AddCurrency(CurrencyType.Coin, amount, update: true);
    }

    /// <summary>Boots to a home screen over which nothing pops up.</summary>
    public static void BootToQuietHome(this HeadlessHost host)
    {
        host.BootPastTutorial();
        host.Advance(1);
    }

    public static void OpenPads(this HeadlessHost host, TypePad slot = TypePad.Man)
    {
        CanvasMenuGameplay.Instance.OpenInventory(slot, focus: true);
        host.Advance(1);
    }

    /// <summary>Scrolls to a singer on the tab of all singers.</summary>
    public static CellPadItem FindPad(this HeadlessHost host, string id)
    {
        PadScreen.ShowListContent(ItemInventoryManager.AllSingersTab);
        string set = ItemInventoryManager.GetPadById(id)?.PadDetail.SetPad ?? "";
        PadScreen.List.JumpToDataIndex(ItemInventoryManager.GetSetPadListByTab(ItemInventoryManager.AllSingersTab).IndexOf(set));
        host.Step(2);
        return Cell<CellPadItem, PadData>(id);
    }

    public static TCell Cell<TCell, TItem>(string id)
        where TCell : ItemCell<TItem>
        where TItem : ItemInventoryData, new() => Scene.FindAll<TCell>().Single(cell => cell.IsRunning && cell.Item.Id == id);
}
