/*
 * Builds a row with a tile card at either edge. Each card gets a glow that holds the preview and
 * the cover and takes the taps, and CellTileItem decides which of the two pictures is visible.
 */
namespace ZelmKeys.Economy;

internal static class CellTileLayout
{
    private const float Height = 456;
    private const float PictureSize = 240;

    public static CellTile Build(INode parent)
    {
        SceneObject row = parent.Box(Theme.ContentWidth, Height);
        return row.Add(new CellTile { CellTileItem1 = BuildItem(row, Anchor.Left), CellTileItem2 = BuildItem(row, Anchor.Right) });
    }

    private static CellTileItem BuildItem(INode row, Vector2 side)
    {
        Image face = ItemCardLayout.Face(row, Height).At(side);
        Image picture = face.Glow(Theme.Teal.WithAlpha(0.25f), 300).At(0, 30);
        // Both pictures start without a sprite and get theirs from SetUiPad.
        Image preview = picture.Icon(sprite: null, PictureSize);
        Image cover = picture.Icon(sprite: null, PictureSize).Tinted(Theme.NightBottom.WithAlpha(0.85f));
        return face.Add(new CellTileItem
        {
            PreviewButton = picture.Clickable(),
            Card = ItemCardLayout.Finish(face, preview, cover, nameWidth: 312),
        });
    }
}
