namespace ZelmKeys.Engine.Widgets;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched over it; a sliced sprite keeps its borders.</summary>
    Stretch,

    /// <summary>As large as fits, in its own proportions.</summary>
    Fit,

    /// <summary>As small as covers it, in its own proportions, and cropped.</summary>
    Cover,

    Tile,

    /// <summary>Plain colour, without a sprite.</summary>
    Solid,

    /// <summary>
    /// Stretched over it; while it covers the screen, a picture of the screen's size that goes on to the window's edges,
    /// as <see cref="DrawList.Backdrop"/> draws it, in place of what lies behind it there.
    /// </summary>
    Backdrop,

    /// <summary>
    /// Stretched over it, and where it lies on the screen's edges, on to the window's with its edge colours: a shade over
    /// the whole picture. See <see cref="WindowVeil"/>.
    /// </summary>
    Veil,
}
