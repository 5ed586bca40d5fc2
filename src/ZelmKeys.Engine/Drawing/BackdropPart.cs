namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// A part of a backdrop's picture. In a window wider than the screen the frame around a stage (curtains, truss, boughs)
/// stands at the window's edges instead of the screen's, so the picture is drawn in parts. In an SVG, a frame is a child
/// of the root with <c>data-frame="left"</c> or <c>data-frame="right"</c>.
/// </summary>
internal enum BackdropPart
{
    Whole,

    /// <summary>All but the frame.</summary>
    Scenery,

    LeftFrame,
    RightFrame,
}
