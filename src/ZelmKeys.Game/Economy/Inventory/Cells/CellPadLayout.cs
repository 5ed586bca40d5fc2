/*
 * Builds one row of the pad screen, with the set's name on top and a card in each lower corner.
 * BuildItem puts the halo, the shadow, the live rig and two flat pictures into one box, and
 * CellPadItem later shows the ones that suit the state.
 */
namespace ZelmKeys.Economy;

internal static class CellPadLayout
{
    /// <summary>
    /// The row also reports this as its ItemSize: 60 + 468 = 528.
    /// </summary>
    public const float Height = TitleHeight + CardHeight;

    private const float TitleHeight = 60;
    private const float CardHeight = 468;
    private const float SingerScale = 0.82f;

    public static CellPad Build()
    {
        var row = new SceneObject("Set");
        return row.Add(new CellPad
        {
            ItemSize = Height,
            SetName = row.Label(color: Theme.QuietText).AlongTop(TitleHeight - Theme.Step, 0, Theme.Step).AlignedLeft(),
            ManCellPadItem = BuildItem(row, Anchor.BottomLeft),
            WomaCellPadItem = BuildItem(row, Anchor.BottomRight),
        });
    }

    private static CellPadItem BuildItem(INode row, Vector2 corner)
    {
        Image face = ItemCardLayout.Face(row, CardHeight).At(corner);
        SceneObject picture = face.Box(396, 330).At(0, 60);
        // The teal lasts until SetUiPad brings the singer's own colour, but the alpha of 0.4
        // remains.
        Image halo = picture.Glow(Theme.Teal.WithAlpha(0.4f), 348).At(0, -6);
        picture.Image("shadow_oval").At(0, -138);
        Rig rig = picture.Box().At(0, -3).Scaled(SingerScale).Add(new Rig());
        Image preview = picture.Icon(sprite: null).Sized(276, 312).At(0, -6).Tinted(Theme.QuietText);
        // Same size and offset as the preview, so that the two cover each other exactly.
        Image cover = picture.Icon(sprite: null).Sized(276, 312).At(0, -6).Tinted(Color.White.WithAlpha(0.8f));
        return face.Add(new CellPadItem
        {
            AnimatedView = rig,
            Halo = halo,
            PreviewButton = picture.Clickable().WithSound(AudioEvent.CustomizeSelect),
            Card = ItemCardLayout.Finish(face, preview, cover, nameWidth: 132),
        });
    }
}
