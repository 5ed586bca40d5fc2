/*
 * Builds the skin panels, one for each side of the stage, and a picker that opens both from a
 * button. Build sets up the frame and an empty grid, and hands SkinPanel a function that makes one
 * cell. SkinPanel calls it for each unlocked character whenever it rebuilds its list, then fills
 * the cell through SetData.
 */
namespace ZelmKeys.UI;

internal static class SkinPanelLayout
{
    private const float Width = 468;
    private const float CellWidth = 192;

    /// <summary>One side's panel, which grows up and down from its parent's middle.</summary>
    public static SkinPanel Build(INode parent, bool isLeft)
    {
        SceneObject root = parent.Box();
        // The height starts at 0 because SkinPanel.BuildCells sets it from the number of cats.
        // Five cats make 3 rows, so the list becomes 160 * 3 + 320 = 800 high and the background
        // 896.
        Image background = root.Panel().Sized(Width, 0).Blocking();
        background.Ribbon(isLeft ? "Left" : "Right", isLeft ? Tone.Teal : Tone.Coral).Sized(Width - Theme.Gap, 144).At(Anchor.Top, 0, 72);
        ScrollView list = background.Scroll(padding: new Insets(0, Theme.Margin, 0, 0)).At(0, -Theme.Step).Sized(Width, 0);
        GridLayout cells = list.Content.Grid(SkinPanel.NumberColumn, CellWidth, SkinPanel.ItemSize + 48);
        return root.Add(new SkinPanel
        {
            IsLeft = isLeft,
            Animated = background.SlidesFrom(isLeft ? -Width : Width, 0, delay: 0),
            Background = background.Transform,
            ScrollView = list,
            ItemTemplate = () => BuildCell(cells),
        });
    }

    /// <summary>Both panels over a menu, with the button that opens them. No menu has it at present.</summary>
    public static SelectSkinBtn BuildPicker(Canvas canvas)
    {
        // Separate windows, because opening the picker turns this one on and the button's window
        // off.
        WindowToggle picker = canvas.Window("Skins");
        WindowToggle opener = canvas.Window("Skins button");
        return canvas.Add(new SelectSkinBtn
        {
            SkinPanel = picker,
            LeftSkinPanel = Build(picker, isLeft: true).At(-Viewport.Width / 4, 0),
            RightSkinPanel = Build(picker, isLeft: false).At(Viewport.Width / 4, 0),
            ThisBtn = opener,
            Btn = opener.Button("Skins", glyph: "shirt").Button,
        });
    }

    private static SkinBtn BuildCell(GridLayout cells)
    {
        // Put together outside the scene, since the grid may be awake already.
        var root = new SceneObject("Skin");
        root.Card().Fill();
        Image selected = root.Image("card_selected").Fill();
        Image preview = root.Icon(sprite: null).Fill(18);
        ButtonExtended button = root.Clickable().WithSound(AudioEvent.CustomizeSelect);
        SkinBtn cell = root.Add(new SkinBtn
        {
            Preview = preview,
            SelectedLook = [selected, root.Icon("check", 60).At(Anchor.BottomRight)],
            Button = button.Button,
        });
        // SkinPanel sets the cell's OnClick only after this method returns, so the button calls
        // the cell, which looks the handler up at each click.
        button.OnClicked(cell.OnSelectButtonClicked);
        root.SetParent(cells.Object);
        return cell;
    }
}
