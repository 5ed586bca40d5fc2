/*
 * Keeps one tab of the bottom bar selected, and shows or hides the bar as the game state changes.
 * Wake gives the items their link to the bar, unselects them all and then selects Home. From then
 * on the selection follows a state change, through Select, or a click, where the item marks itself
 * and reports here. Both paths end in ResetItem, which unselects the item before.
 */
namespace ZelmKeys.UI;

/// <summary>The bar along the bottom of the menus.</summary>
public sealed class NavigationMenuBar : StateFollower
{
    private NavigationMenuBarItem? _itemSelected;

    public required IReadOnlyList<NavigationMenuBarItem> NavigationMenuBarItems { get; init; }

    /// <summary>All that shows and hides with the bar.</summary>
    public required IReadOnlyList<INode> Contents { get; init; }

    /// <summary>The item that is shown as selected.</summary>
    public NavigationMenuBarItem? GetNavigationItem() => _itemSelected;

    public void ShowMenuUI()
    {
        Contents.SetActive(true);
        // Showing the bar lifts the click block of its items at once, without waiting for their
        // timers.
        foreach (NavigationMenuBarItem item in NavigationMenuBarItems)
        {
            item.ResetItem();
        }
    }

    public void HideMenuUI() => Contents.SetActive(false);

    /// <summary>Remembers the item as the selected one, and unselects the one before.</summary>
    public void ResetItem(NavigationMenuBarItem barItem)
    {
        // Callers have already given the item its selected look. Without the test for the same
        // item, selecting it again would switch that look off.
        if (barItem.ButtonID != ButtonID.Event && barItem != _itemSelected)
        {
            _itemSelected?.SetUnSelected();
            _itemSelected = barItem;
        }
    }

    protected override void Wake()
    {
        ScreenManager.Current?.NavigationMenuBar = this;
        foreach (NavigationMenuBarItem item in NavigationMenuBarItems)
        {
            item.MenuBar = this;
            item.SetUnSelected();
        }

        Select(ButtonID.Home);
    }

    protected override void OnGameStateChanged(GameState state)
    {
        // The tutorial case must come before the plain Home case, or the bar would show during the
        // tutorial. States that match no case, such as Stage, leave the bar as it was.
        switch (state)
        {
            case GameState.Home when TutorialManager.IsPlayingTutorial():
            case GameState.ActionPhase or GameState.Playing or GameState.Complete or GameState.Failed:
            case GameState.Settings or GameState.Download:
                HideMenuUI();
                break;
            case GameState.Home or GameState.SelectSong:
            case GameState.Shop or GameState.LeaderBoard when States.LastState == GameState.Settings:
                ShowMenuUI();
                break;
        }

        // No tab carries None, so a state without a tab, such as Settings, keeps the last one
        // selected.
        Select(state switch
        {
            GameState.Stage => ButtonID.Stage,
            GameState.Shop => ButtonID.Inventory,
            GameState.Home => ButtonID.Home,
            GameState.SelectSong => ButtonID.Songs,
            GameState.LeaderBoard => ButtonID.LeaderBoard,
            _ => ButtonID.None,
        });
    }

    private void Select(ButtonID id)
    {
        if (NavigationMenuBarItems.FirstOrDefault(item => item.ButtonID == id) is { } item)
        {
            item.SetSelected();
            ResetItem(item);
        }
    }
}
