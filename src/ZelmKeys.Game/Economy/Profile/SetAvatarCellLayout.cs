/*
 * Builds the nodes of a SetAvatarCell, a title above a grid. Build hands BuildCell to the
 * component as its prefab, and SetAvatarCell.InitializeAvatar then calls it once per avatar and
 * binds the result. The lock and the video badge share a corner, because AvatarCell.UpdateView
 * leaves at most one of them visible.
 */
namespace ZelmKeys.Economy;

/// <summary>A set of avatars, as wide as a dialog's content and as high as it needs.</summary>
internal static class SetAvatarCellLayout
{
    /// <summary>
    /// The portrait is 18 smaller than its cell, since the ring of the mark fills the whole cell
    /// around it.
    /// </summary>
    private const float CellSize = 174;
    private const float PortraitSize = 156;

    public static SetAvatarCell Build(INode parent)
    {
        StackLayout column = parent.Column(Theme.Step);
        return column.Add(new SetAvatarCell
        {
            SetNameText = column.Label(color: Theme.QuietText).Sized(Theme.DialogContentWidth, 48).AlignedLeft(),
            Content = column.Grid(SetAvatarCell.Columns, CellSize, CellSize),
            AvatarCellPrefab = BuildCell,
        });
    }

    private static AvatarCell BuildCell(INode grid)
    {
        // Put together outside the scene, since the grid may be awake already.
        SceneObject root = new SceneObject("Avatar").Sized(CellSize);
        Image portrait = root.Icon(sprite: null, PortraitSize);
        Image overlay = root.Image("circle").Sized(PortraitSize).Tinted(Theme.NightTop.WithAlpha(0.55f));
        Image mark = root.Image("avatar_frame").Fill().Hidden();
        mark.Icon("check", 60).At(Anchor.BottomRight);
        Image tooltip = root.Image("bubble_dark_tail").At(Anchor.Top, 0, 12).Hidden();
        Plate bubble = tooltip.Tooltip("This avatar is locked").Sized(432, 96).At(Anchor.Top, 0, 92);
        // PositonPopups needs one entry per grid column, because the cell's column, index %
        // Columns, picks from it. The outer columns shift the tooltip by 132 towards the middle.
        AvatarCell cell = root.Add(new AvatarCell
        {
            AvatarImage = portrait,
            OverlayObj = overlay,
            MarkObj = mark,
            LockObj = root.Icon("lock", 72).At(Anchor.BottomRight),
            AdsObj = root.Icon("video", 72).At(Anchor.BottomRight),
            PopupObj = tooltip,
            ContentPopupTf = bubble.Transform,
            PopupText = bubble.Label,
            PositonPopups = [132, 0, 0, -132],
            Button = root.Clickable(),
        });
        root.SetParent(grid.Object);
        return cell;
    }
}
