namespace ZelmKeys.Engine.Drawing;

/// <summary>A component that draws, in the world or on a canvas.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies all that it draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Adds its light to what is behind it, instead of covering it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Its place in the drawing order; without one it takes that of its canvas or sorting group.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>How the <see cref="SpriteMask"/> of its sorting layer limits it.</summary>
    public MaskMode MaskMode { get; set; }

    /// <summary>The height below which nothing is drawn: in world units, or on a canvas in pixels.</summary>
    public float? ClipBelow { get; set; }

    /// <summary>The height above which nothing is drawn.</summary>
    public float? ClipAbove { get; set; }

    /// <summary>Whether it has nothing to draw as it stands, so that a frame passes it by.</summary>
    protected internal virtual bool IsEmpty => false;

    /// <summary>What the list multiplies its drawing by.</summary>
    protected internal virtual Color Tint => Color;

    /// <summary>The length of a reference pixel in its own coordinates: 1 on a canvas, 1/108 in the world.</summary>
    protected float UnitsPerPixel => Transform.InScreenSpace ? 1 : 1 / Viewport.PixelsPerUnit;

    /// <summary>Draws in the object's own coordinates. The list applies the colour, the blending and the clipping.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>Draws all that it may show as it stands, into a list that only has the pictures painted.</summary>
    protected internal virtual void Rehearse(DrawList list) => Draw(list);
}
