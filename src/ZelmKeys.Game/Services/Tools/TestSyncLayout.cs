/*
 * Assembles the sync-test overlay and joins it to a GameplayTestManager: the button flips the
 * manager's state, and the manager shows or hides the panel of read-outs. The canvas around them
 * starts hidden, and the manager shows it when the tester setting is on.
 */
namespace ZelmKeys.Services;

internal static class TestSyncLayout
{
    private const float Width = 420;

    public static void Build(SceneObject scene)
    {
        // Below the singers, where it hides no falling note, and behind the menus.
        Canvas canvas = scene.Screen("Sync test", Layers.TouchAreas.Plus(1)).Hidden();
        KitButton activate = canvas.Button("Sync test", glyph: "headphones").Sized(Width, Theme.TouchHeight)
            .At(Anchor.BottomRight, -Theme.Gap, 432);
        // Hidden to match the manager's IsTestingNoteSync, which starts false; the first click
        // turns both on.
        Image panel = canvas.Image("bubble_dark").Sized(Width, 396).At(Anchor.BottomRight, -Theme.Gap, Theme.Gap).Hidden();
        StackLayout lines = panel.Column(0).Sized(Width, 0);
        CanvasTestSync overlay = canvas.Add(new CanvasTestSync
        {
            ActivateTestBtn = activate,
            InfoPanel = panel.Object,
            DeltaText = lines.Title("0.0000"),
            MissText = lines.Label("Miss: 0"),
            TotalText = lines.Label("Total: 0"),
            PercentageText = lines.Label("0.0%"),
            TotalResyntCount = lines.Caption("Total Resync Count = 0"),
        });
        StackLayout row = lines.Row().Sized(Width, Theme.TouchHeight);
        row.Add(new VarPanelToggleTestSync { VarNameText = row.Label(), Toggle = row.Switch() });

        // The manager sits beside the canvas, not in it, so hiding the overlay does not disable
        // the component that must show it again.
        GameplayTestManager manager = scene.Child("Tester tools").Add(new GameplayTestManager { CanvasTestSync = overlay });
        activate.OnClicked(manager.SwitchTestSyncNoteState);
    }
}
