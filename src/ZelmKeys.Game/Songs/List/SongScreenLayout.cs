/*
 * Assembles the song list's scene and connects its buttons to SongScreen. Build creates the
 * header, tabs, list, footer, toast and import window first, because SongScreen requires them when
 * it is constructed, and attaches the click handlers last, because they need the finished screen.
 * The button that leads back to the list gets a canvas of its own, as SongScreen disables the main
 * one on closing.
 */
namespace ZelmKeys.Songs;

internal static class SongScreenLayout
{
    private const float HeaderHeight = 144;
    private const float TabsTop = Theme.StatusBarHeight + HeaderHeight;
    /// <summary>
    /// Stacks the status bar, the header, the tabs and a step, so a change to a height above moves
    /// the list down with it.
    /// </summary>
    private const float ListTop = TabsTop + Theme.TouchHeight + Theme.Step;

    /// <summary>Five tabs fill the strip; with more it scrolls.</summary>
    private const float TabWidth = (Theme.ContentWidth - (4 * Theme.Step)) / 5;

    public static SongScreen Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Songs", Layers.Menus);
        Image backdrop = canvas.Backdrop();
        ScreenHeader header = canvas.Header("Songs").AlongTop(HeaderHeight, Theme.StatusBarHeight);
        KitButton import = header.IconButton("upload").At(Anchor.Right, -Theme.Margin);
        TapButtonCategoryManager tabs = BuildTabs(canvas);

        // The rows run on under the navigation bar, and can be scrolled clear of it.
        var padding = new Insets(Theme.Margin, Theme.Step, Theme.Margin, Theme.NavigationBarHeight + Theme.Gap);
        RecyclingList list = canvas.List(Theme.Gap, padding).Fill(0, ListTop, 0, 0);
        // Added after the list, so that it fades the rows that run on beneath the navigation bar.
        Image footer = canvas.Image("fade").AlongBottom(Theme.NavigationBarHeight + 96).Tinted(Theme.NightTop).AsVeil();
        // Half of this width is part of SongScreen.EventToastOffset; change the two together.
        Toast toast = canvas.Toast("This song is won\nin an event.").Sized(504, 168);
        // Stays hidden until SongScreen.ReloadData finds no songs to show.
        IconLabel empty = canvas.Illustration("spot_empty", "No songs here yet. Try another tab!").Hidden();

        // Sits on the Windows layer, apart from the list's Menus layer. SongScreen.HideUI closes
        // it along with the list.
        WindowToggle importPanel = canvas.Screen("Import", Layers.Windows).Window();
        (ActiveStates wayBack, KitButton reopen) = BuildWayBack(scene);
        SongScreen screen = canvas.Add(new SongScreen
        {
            Canvas = canvas,
            ListSong = list,
            TapButtonCategoryManager = tabs,
            ButtonManager = canvas.Add(new ButtonManager()),
            AnimatedUI = [header.Fades(0), list.SlidesFrom(0, -72, delay: 0.05f), footer.Fades(0)],
            EmptyState = empty,
            ImportButton = import.Fades(0),
            ImportPanel = importPanel,
            ToastTutorial = wayBack,
            ToastButtonEvent = toast,
        });
        // Must be added after the SongScreen, which it looks up on the same object when it is
        // enabled.
        canvas.Add(new SongScreenConfig { ChildBgSongContainer = backdrop.Object });
        canvas.Add(new SongListManager()).Add(new SongSelectionSceneManager());

        header.Back.OnClicked(screen.OnBackClick);
        import.OnClicked(screen.ShowImportPanel);
        // Calls Show rather than ShowSongScreen, so the close callback given earlier stays in
        // force.
        reopen.OnClicked(screen.Show);
        FillImportPanel(importPanel, screen);
        return screen;
    }

    private static TapButtonCategoryManager BuildTabs(Canvas canvas)
    {
        ScrollView strip = canvas.Scroll(Theme.Step, new Insets(Theme.Margin, 0, Theme.Margin, 0), Axis.Horizontal)
            .AlongTop(Theme.TouchHeight, TabsTop);
        // ReloadCategories calls TabTemplate once for each category, so the tabs are created on
        // opening the list, not here. The two advanced categories get tabs as well, which
        // UpdateCategoriesVisibility shows or hides.
        return strip.Add(new TapButtonCategoryManager
        {
            ScrollRect = strip,
            TabTemplate = category => strip.Content.Tab(category).Sized(TabWidth, Theme.TouchHeight),
            AdvancedCategories = [SongManager.CategoryTest, SongManager.CategoryTutorial],
        });
    }

    private static (ActiveStates Toast, KitButton Button) BuildWayBack(SceneObject scene)
    {
        // On the list's own canvas the button would vanish with the list, just when it is needed.
        Canvas canvas = scene.Screen("Back to the songs", Layers.Menus);
        KitButton button = canvas.GoldButton("Choose a song", glyph: "music").Sized(576, Theme.ButtonHeight)
            .At(Anchor.Bottom, 0, Theme.NavigationBarHeight + Theme.Margin).Hidden();
        // States are listed as ints because SongScreen passes the new state to SetState as one.
        return (canvas.Add(new ActiveStates { GraphicObject = button.Object, ActiveIn = [(int)GameState.SelectSong] }), button);
    }

    private static void FillImportPanel(WindowToggle panel, SongScreen screen)
    {
        Dialog dialog = panel.Modal("Import a song");
        dialog.Close.OnClicked(screen.HideImportPanel);
        dialog.Icon("spot_import").Sized(400, 300);
        dialog.Paragraph("Choose a chart that has an audio file of the same name beside it.");
        StackLayout row = dialog.Row();
        row.Button("JSON chart", glyph: "folder").Flexible().OnClicked(() => Browse(DownloadManager.DataJsonExtension));
        row.GoldButton("MIDI chart", glyph: "folder").Flexible().OnClicked(() => Browse(DownloadManager.DataExtension));

        void Browse(string extension)
        {
            // Closes the panel before the file browser opens, so that it isn't left open behind
            // it. The extension decides which kind of chart is offered.
            screen.HideImportPanel();
            CanvasMenuGameplay.Instance.ShowFileBrowser(extension);
        }
    }
}
