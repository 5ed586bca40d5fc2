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
}
