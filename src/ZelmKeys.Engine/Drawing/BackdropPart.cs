namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// A part of a backdrop's picture. In a window wider than the screen the frame around a stage (curtains, truss, boughs)
/// stands at the window's edges instead of the screen's, so the picture is drawn in parts. In an SVG, a frame is a child
/// of the root with <c>data-frame="left"</c> or <c>data-frame="right"</c>; a prop of the frame that stands on the stage,
/// such as a lantern, is marked <c>data-whole</c> as well.
/// </summary>
internal enum BackdropPart
{
    Whole,

    /// <summary>All but the frame.</summary>
    Scenery,

    LeftFrame,
    RightFrame,

    /// <summary>The frame's props, which are never cut by the screen's edge: they stand beside the screen only where all of them fits there.</summary>
    LeftProps,
    RightProps,
}
