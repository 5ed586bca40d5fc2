/*
 * Builds the canvases of the main scene and hands the finished screens to CanvasMenuGameplay. The
 * overlays are built first, because that component requires them. CanvasUtil goes on the same
 * object, since GetCanvasScaleFactor looks for it there.
 */
namespace ZelmKeys.UI;

internal static class SceneCanvasLayout
{
    public static void Build(SceneObject scene, HomeScreenUI home, PlayScreens play, InventoryScreen inventory, ThemeScreen themes)
    {
        scene.Child("Background canvas").Add(new CanvasBackground());
        CanvasOverlays overlays = BuildOverlays(scene);
        scene.Child("Scene canvas").Add(new CanvasUtil()).Add(new CanvasMenuGameplay
        {
            GameplayUI = play.GameplayUI,
            LifeManager = play.LifeManager.Object,
            PauseScreen = play.PauseScreen,
            ReviveScreen = play.ReviveScreen,
            ResultScreen = play.ResultScreen,
            InventoryScreen = inventory,
            ThemeScreen = themes,
            GuideTextBubble = home.GuideTextBubble,
            Overlays = overlays,
        });
    }

    private static CanvasOverlays BuildOverlays(SceneObject scene)
    {
        // Ten above the layer of the bars, so that the cover dims them along with the menus.
        Image cover = scene.Screen("Focus cover", Layers.Bars.Plus(10)).Solid(Theme.Scrim.WithAlpha(0.6f));
        cover.FillsWindow = true;

        Canvas loading = scene.Screen("Loading panel", Layers.Loading).Hidden();
        loading.Scrim();
        loading.Spinner();

        Canvas readOuts = scene.Screen("Read-outs", Layers.Toasts);
        Label stats = ReadOut(readOuts).At(Anchor.TopLeft, Theme.Margin, -300);
        // 48 below the stats, which is the height of one read-out, so the two lines neither
        // overlap nor leave a gap.
        Label songTime = ReadOut(readOuts).At(Anchor.TopLeft, Theme.Margin, -348);
        Label logs = ReadOut(readOuts).Sized(Theme.ContentWidth, 360).Aligned(Anchor.BottomLeft).At(Anchor.Bottom, 0, 228);
        logs.Wraps = true;
        return new CanvasOverlays
        {
            FocusCoverButton = cover.HitArea(),
            FocusCover = cover.Fades(delay: 0),
            LoadingPanel = loading.Object,
            Stats = stats.Add(new PerformanceReadOut { Text = stats }).Object,
            DebugLogs = logs.Add(new LogReadOut { Text = logs }).Object,
            SongTime = songTime.Add(new SongTimeMonitor { Text = songTime }),
        };
    }

    /// <summary>
    /// Starts hidden: CanvasOverlays.ApplySettings turns on the read-outs that are asked for, and
    /// CanvasMenuGameplay also switches the song time by state.
    /// </summary>
    private static Label ReadOut(INode parent) => parent.Label(size: Theme.SmallSize).Outlined().AlignedLeft().Sized(600, 48).Hidden();
}
