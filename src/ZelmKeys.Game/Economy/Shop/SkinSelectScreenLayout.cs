/*
 * Builds the skin picker on a hidden canvas, with one panel for each side and the shop and OK
 * buttons, and returns the screen that shows and hides them.
 */
namespace ZelmKeys.Economy;

internal static class SkinSelectScreenLayout
{
    /// <summary>
    /// Used with both signs, which mirrors the panels about the centre with 516 between their
    /// positions.
    /// </summary>
    private const float PanelX = 258;
    private const float PanelY = 132;
    private const float ButtonsY = Theme.NavigationBarHeight + Theme.Margin;

    public static SkinSelectScreen Build()
    {
        Canvas canvas = Kit.Screen("Skin picker", Layers.Screens).Hidden();
        Image background = canvas.Scrim(0.6f);
        background.Ribbon("Choose your cats").At(Anchor.Top, 0, -Theme.TouchHeight);
        KitButton shop = canvas.Button("Shop", glyph: "shop").At(Anchor.BottomLeft, 84, ButtonsY);
        KitButton save = canvas.GoldButton("OK").At(Anchor.BottomRight, -84, ButtonsY);

        SkinSelectScreen screen = canvas.Add(new SkinSelectScreen
        {
            LeftPanel = SkinPanelLayout.Build(canvas.Box().At(-PanelX, PanelY), isLeft: true),
            RightPanel = SkinPanelLayout.Build(canvas.Box().At(PanelX, PanelY), isLeft: false),
            Elements = [background.Fades(delay: 0), shop.Zooms(), save.Zooms()],
        });
        // Connected last, because the screen takes the buttons as elements and has to exist before
        // its methods can handle their clicks.
        shop.OnClicked(screen.OnShopClick);
        save.OnClicked(screen.OnSaveClick);
        return screen;
    }
}
