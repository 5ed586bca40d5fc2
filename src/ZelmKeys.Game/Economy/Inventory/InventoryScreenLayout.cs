/*
 * Builds the pad screen's scene tree and hands back the InventoryScreen that runs it. The sheet
 * with tabs and list is made first, because the screen and its tab manager take those parts as
 * required properties.
 */
namespace ZelmKeys.Economy;

internal static class InventoryScreenLayout
{
    /// <summary>The band at the top that is left to the singers.</summary>
    private const float StageHeight = 588;
    private const float TabsTop = 84;
    private const float ListTop = TabsTop + Theme.TouchHeight + Theme.Step;
    /// <summary>
    /// Four tabs and the three steps between them span the content width, so a fifth is reached by
    /// scrolling.
    /// </summary>
    private const float TabWidth = (Theme.ContentWidth - (3 * Theme.Step)) / 4;

    public static InventoryScreen Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Pad screen", Layers.Menus);
        SceneObject swipeArea = canvas.Layer("Swipe");
        swipeArea.Add(new DragController());

        // The negative bottom inset runs the sheet past the lower edge; the list area's equal
        // positive inset cancels it.
        Image sheet = swipeArea.Image("nav_bar").Fill(0, StageHeight, 0, -Theme.Gap);
        sheet.Caption("Click a singer above, then choose who takes their place").AlongTop(48, Theme.Gap, Theme.Margin);
        ScrollView tabs = sheet.Scroll(Theme.Step, new Insets(Theme.Margin, 0, Theme.Margin, 0), Axis.Horizontal)
            .AlongTop(Theme.TouchHeight, TabsTop);
        // The separate area holds the offset below the tabs, since InventoryScreen.Open refills
        // the list itself with a top of 0.
        RecyclingList list = sheet.Layer("List area").Fill(0, ListTop, 0, Theme.Gap)
            .List(Theme.Gap, new Insets(Theme.Margin, Theme.Step, Theme.Margin, 84));
        KitButton back = canvas.IconButton("back", ButtonID.Back).At(Anchor.TopLeft, Theme.Margin, -30);

        InventoryScreen screen = canvas.Add(new InventoryScreen
        {
            Canvas = canvas,
            AnimatedUI = [sheet.SlidesFrom(0, -240, delay: 0)],
            List = list,
            BackAnim = back.Zooms(),
            TabButtonInventoryManager = canvas.Add(new TabButtonInventoryManager
            {
                ScrollRect = tabs,
                TabTemplate = (id, label) => tabs.Content.Tab(id, label).Sized(TabWidth, Theme.TouchHeight),
            }),
        });
        back.OnClicked(screen.BackClick);
        return screen;
    }
}
