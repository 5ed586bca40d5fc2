/*
 * Builds the bottom bar of the menus: a blocking image with a row of five tabs, and the
 * NavigationMenuBar that drives them. BuildItem makes each tab from its ID, icon and name and
 * joins its click to the item's own ItemClicked. Build then hangs a badge on one tab and hands the
 * image over as the contents that show and hide with the bar.
 */
namespace ZelmKeys.UI;

internal static class NavigationLayout
{
    public static NavigationMenuBar Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Navigation bar", Layers.Bars);
        Image bar = canvas.Image("nav_bar").AlongBottom(Theme.NavigationBarHeight).Blocking();
        StackLayout row = bar.Row(0).Fill(Theme.Gap, 18, Theme.Gap, 18);
        NavigationMenuBarItem[] items =
        [
            BuildItem(row, ButtonID.Stage, "nav_stage", "Halls"),
            BuildItem(row, ButtonID.Inventory, "nav_customize", "Singers"),
            BuildItem(row, ButtonID.Home, "nav_home", "Home"),
            BuildItem(row, ButtonID.Songs, "nav_songs", "Songs"),
            BuildItem(row, ButtonID.LeaderBoard, "nav_ranking", "Ranking"),
        ];

        // Index 1 is the Inventory tab, so a new order in the list above would move the badge to
        // another tab.
        Plate badge = items[1].Badge("").At(Anchor.TopRight, -18, -6);
        items[1].Add(new NotificationCount { Type = NotificationType.Character, Badge = badge.Object, Number = badge.Label });
        return canvas.Add(new NavigationMenuBar { NavigationMenuBarItems = items, Contents = [bar] });
    }

    private static NavigationMenuBarItem BuildItem(INode row, ButtonID id, string icon, string name)
    {
        SceneObject place = row.Box(0, 180).Flexible().Named(name + " tab");
        // Stage and LeaderBoard get a lock icon; for other IDs LockObject is null, and the item
        // skips it.
        NavigationMenuBarItem item = place.Add(new NavigationMenuBarItem
        {
            ButtonID = id,
            ImageBackground = place.Image("nav_selected").Fill(6, 0, 6, 0),
            IconImage = place.Icon(icon, 108),
            SelectedColor = Color.White,
            UnSelectedColor = Color.White.WithAlpha(0.8f),
            TabName = place.Label(name, Theme.SmallSize).AlongBottom(42, 12, Theme.Step),
            LockObject = id is ButtonID.Stage or ButtonID.LeaderBoard ? place.Icon("lock_silver", 66).At(45, -39).Group() : null,
            Button = place.Clickable(id).WithSound(AudioEvent.DefaultTab),
        });
        item.Button.OnClicked(item.ItemClicked);
        return item;
    }
}
