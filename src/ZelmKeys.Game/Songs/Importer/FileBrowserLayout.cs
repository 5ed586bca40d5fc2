/*
 * Builds the file browser's screen and the rows of its list. Build makes the widgets first, hands
 * them to a new FileBrowser, and wires the back and home buttons last, because their handlers need
 * the finished browser. BuildRow is what FileBrowser passes to its list for making a cell.
 */
namespace ZelmKeys.Songs;

internal static class FileBrowserLayout
{
    /// <summary>
    /// Used both for the row itself and for the size that FileBrowser reports to the list, so the
    /// two agree.
    /// </summary>
    public const float ItemSize = 172;

    public static FileBrowser Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("File browser", Layers.Screens);
        // Stays hidden until FileBrowser.Show, which also loads the first rows.
        SceneObject panel = canvas.Layer("Panel").Hidden();
        panel.Backdrop();
        ScreenHeader header = panel.Header("Import a song");
        KitButton home = header.IconButton("home").At(Anchor.Right, -Theme.Margin);
        Image location = panel.Well().AlongTop(Theme.TouchHeight, Theme.HeaderHeight, Theme.Margin);
        const float ListTop = Theme.HeaderHeight + Theme.TouchHeight + Theme.Step;

        FileBrowser browser = canvas.Add(new FileBrowser
        {
            Panel = panel,
            Location = location.Label(color: Theme.QuietText).Fill(36, 0, 36, 0).AlignedLeft(),
            ListItems = panel.List(0, new Insets(Theme.Margin, Theme.Step, Theme.Margin, Theme.Margin)).Fill(0, ListTop, 0, 0),
            EmptyState = panel.Illustration("spot_empty", "No songs here.\nA chart needs an audio file of the same name beside it."),
        });
        header.Back.OnClicked(() => browser.OnBackPress());
        home.OnClicked(browser.OnHomeClick);
        return browser;
    }

    /// <summary>
    /// Makes a row without content: SetData gives it a name and icon, and FileBrowser.GetCellView
    /// its handler.
    /// </summary>
    public static ItemFileView BuildRow()
    {
        var cell = new SceneObject("File");
        Image card = cell.Card().Fill(0, 0, 0, Theme.Gap);
        ItemFileView row = cell.Add(new ItemFileView
        {
            ItemSize = ItemSize,
            Icon = card.Glyph("folder", 72).At(Anchor.Left, 36, 4),
            Title = card.Heading().Fill(138, 0, 36, 8).AlignedLeft(),
            SpriteFile = Art.Glyph("music"),
            SpriteFolder = Art.Glyph("folder"),
            SpriteUp = Art.Glyph("chevron_up"),
            ColorFile = Theme.Gold,
            ColorFolder = Theme.Text,
        });
        // Bound to the row and not to a file, so the click still fits after the row gets other
        // data.
        card.Clickable().OnClicked(row.OnClick);
        return row;
    }
}
