namespace ZelmKeys.Engine.Drawing;

public enum MaskMode
{
    None,
    Inside,
    Outside,
}

/// <summary>A shape that limits drawing: wherever what it draws is at least half opaque.</summary>
public interface IMaskShape
{
    Transform Transform { get; }

    void DrawShape(DrawList list);
}

/// <summary>What an object inherits from the draw modifiers above it.</summary>
public record struct DrawState()
{
    public Sorting Sorting { get; set; } = new(SortingLayer.Default);

    public float Opacity { get; set; } = 1;

    /// <summary>Nothing is drawn outside it. In reference pixels on the screen.</summary>
    public Rect Clip { get; set; } = Viewport.Rect;

    /// <summary>The innermost mask; masks do not nest.</summary>
    public IMaskShape? Mask { get; set; }

    public MaskMode MaskMode { get; set; }
}
