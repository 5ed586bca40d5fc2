namespace ZelmKeys.Engine.Drawing;

/// <summary>The sorting layers, from back to front.</summary>
public enum SortingLayer
{
    Background,
    Default,
    Characters,
    Eatable,
    Effects,
    Interface,

    /// <summary>For things of the world that are shown over the interface.</summary>
    Focus,

    /// <summary>Over everything that the game draws.</summary>
    Overlay,
}

/// <summary>A place in the drawing order. Things in the same place are drawn in tree order.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order = 0)
{
    /// <summary>Higher ranks are drawn later.</summary>
    public long Rank => ((long)Layer << 32) + Order;
}
