/*
 * Builds a row with two theme cards, one at each side. ThemeScreen reports the same Height as its
 * cell size, so the list's spacing and the built rows agree.
 */
namespace ZelmKeys.Economy;

internal static class CellThemeLayout
{
    public const float Height = 592;

    public static CellTheme Build()
    {
        var row = new SceneObject("Themes");
        return row.Add(new CellTheme
        {
            ItemSize = Height,
            CellThemeItem1 = BuildItem(row, Anchor.Left),
            CellThemeItem2 = BuildItem(row, Anchor.Right),
        });
    }

    private static CellThemeItem BuildItem(INode row, Vector2 side)
    {
        Image face = ItemCardLayout.Face(row, Height).At(side);
        Image preview = face.Image(sprite: null).Fill(12, 12, 12, 20);
        // The cover is a child of the preview and fills it, so the two share one frame.
        Image cover = preview.Image(sprite: null).Fill();
        preview.Image("rounded_24").Tinted(Theme.NightTop.WithAlpha(0.7f)).AlongTop(72);
        return face.Add(new CellThemeItem { Card = ItemCardLayout.Finish(face, preview, cover, nameWidth: 396) });
    }
}
