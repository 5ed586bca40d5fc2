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

/// <summary>
/// A band of the screen across which drawing fades out upwards: whole below <paramref name="Solid"/>, gone above
/// <paramref name="Clear"/>, in reference pixels from the screen's bottom.
/// </summary>
public readonly record struct FadeBand(float Solid, float Clear)
{
    /// <summary>How much of what lies at that height is drawn, from 0 to 1.</summary>
    public float At(float y) => Math.Clamp((Clear - y) / (Clear - Solid), 0, 1);
}

/// <summary>What an object inherits from the draw modifiers above it.</summary>
public record struct DrawState()
{
    public Sorting Sorting { get; set; } = new(SortingLayer.Default);

    public float Opacity { get; set; } = 1;

    /// <summary>Nothing is drawn outside it. In reference pixels on the screen.</summary>
    public Rect Clip { get; set; } = Viewport.Rect;

    /// <summary>Where what is drawn fades out upwards, if anywhere.</summary>
    public FadeBand? Fade { get; set; }

    /// <summary>Whether what is drawn beside the screen is darkened as the backdrop is there, by <see cref="BesideScreen"/>.</summary>
    public bool IsShadedBesideScreen { get; set; }

    /// <summary>The innermost mask; masks do not nest.</summary>
    public IMaskShape? Mask { get; set; }

    public MaskMode MaskMode { get; set; }
}
