/*
 * Assembles the hall list's canvas, with a header above a recycling list, and hands the pieces to
 * ConcertHallScreen.
 */
namespace ZelmKeys.Events;

internal static class ConcertHallScreenLayout
{
    public static ConcertHallScreen Build(SceneObject scene, ConcertHallContainer owner)
    {
        Canvas canvas = scene.Screen("Concert halls", Layers.Menus);
        canvas.Backdrop();
        var padding = new Insets(Theme.Margin, Theme.Step, Theme.Margin, Theme.Margin + Theme.Gap);
        // The list extends past the header's edge by Theme.Step and the navigation bar's by
        // Theme.Gap, leaving no bare strip between them.
        RecyclingList list = canvas.List(ConcertHallCellLayout.Spacing, padding)
            .Fill(0, Theme.HeaderHeight - Theme.Step, 0, Theme.NavigationBarHeight - Theme.Gap);

        ScreenHeader header = canvas.Header("Concert Halls");
        // Both header handlers are static, so they can be attached before the screen exists.
        header.Back.OnClicked(ConcertHallScreen.OnBack);
        header.IconButton("info").At(Anchor.Right, -Theme.Margin).OnClicked(ConcertHallScreen.OnInfoButtonClick);
        return canvas.Add(new ConcertHallScreen
        {
            Canvas = canvas,
            Owner = owner,
            AnimatedUI = [header.Fades(delay: 0), list.Fades(delay: 0)],
            ListConcertHalls = list,
        });
    }
}
