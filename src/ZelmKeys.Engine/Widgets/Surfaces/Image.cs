namespace ZelmKeys.Engine.Widgets;

/// <summary>A sprite over a rectangle. Without a sprite it draws nothing, unless it is solid.</summary>
public sealed class Image : Renderer
{
    private const int Octants = 8;

    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of it is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>The size of a sliced sprite's borders, or of a tile, relative to the sprite's own.</summary>
    public float DetailScale { get; set; } = 1;

    /// <summary>How far a tiled pattern has scrolled, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>Whether a solid covers the whole window rather than its rectangle, past the screen's edges: a dim behind a dialog.</summary>
    public bool FillsWindow { get; set; }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize() => Transform.Resize((Sprite?.Size ?? Vector2.Zero) * UnitsPerPixel);

    protected internal override void Draw(DrawList list)
    {
        Rect rect = Transform.Rect;
        if (FillAmount == 0 || rect.IsEmpty)
        {
            return;
        }

        if (FillAmount == 1)
        {
            DrawWhole(list, rect);
        }
        else if (FillMethod == FillMethod.Widen)
        {
            DrawWhole(list, rect with { Width = rect.Width * FillAmount });
        }
        else if (FillMethod == FillMethod.Radial)
        {
            DrawSector(list, rect);
        }
        else
        {
            list.Clip = list.Clip.Intersect(FilledPart(rect).Transformed(list.Matrix));
            DrawWhole(list, rect);
        }
    }

    /// <summary>Whether it lies on the screen to within a pixel, as a backdrop does once it has come in.</summary>
    private static bool CoversScreen(Rect shown) =>
        Vector2.Distance(shown.Min, Viewport.Rect.Min) < 1 && Vector2.Distance(shown.Max, Viewport.Rect.Max) < 1;

    /// <summary>Where a clock's hand meets the edge of the unit square.</summary>
    private static Vector2 EdgePoint(float turns)
    {
        (float sin, float cos) = MathF.SinCos(turns * MathF.Tau);
        return Anchor.Center + (new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos))));
    }

    private Rect FilledPart(Rect rect) => FillMethod switch
    {
        FillMethod.FromRight => rect with { X = rect.Right - (rect.Width * FillAmount), Width = rect.Width * FillAmount },
        FillMethod.FromBottom => rect with { Height = rect.Height * FillAmount },
        _ => rect with { Width = rect.Width * FillAmount },
    };

    private void DrawWhole(DrawList list, Rect rect)
    {
        if (Mode == ImageMode.Solid && FillsWindow)
        {
            list.WindowSolid(Color.White);
        }
        else if (Mode == ImageMode.Solid)
        {
            list.Solid(rect, Color.White);
        }
        else if (Sprite is { } sprite)
        {
            DrawSprite(list, sprite, rect);
        }
    }

    private void DrawSprite(DrawList list, Sprite sprite, Rect rect)
    {
        Vector2 stretch = rect.Size / sprite.Size;
        switch (Mode)
        {
            case ImageMode.Fit:
                list.Sprite(sprite, Rect.FromCenter(rect.Center, sprite.Size * MathF.Min(stretch.X, stretch.Y)), Color.White);
                break;
            case ImageMode.Cover:
                Vector2 size = sprite.Size * MathF.Max(stretch.X, stretch.Y);
                list.Region(list.RasterFor(sprite, size), rect, Rect.FromCenter(Anchor.Center, rect.Size / size), Color.White);
                break;
            case ImageMode.Tile:
                list.Tiled(sprite, rect, Color.White, sprite.Size * DetailScale * UnitsPerPixel, TileOffset);
                break;
            case ImageMode.Veil:
                WindowVeil.Draw(list, sprite, rect, Color.White);
                break;
            case ImageMode.Backdrop when CoversScreen(rect.Transformed(list.Matrix).Intersect(list.Clip)):
                list.Backdrop(sprite, Color.White);
                break;
            default:
                list.Sliced(sprite, rect, Color.White, DetailScale * UnitsPerPixel);
                break;
        }
    }

    private void DrawSector(DrawList list, Rect rect)
    {
        TextureRegion region = Sprite is null ? TextureStore.White : list.RasterFor(Sprite, rect.Size);
        for (int octant = 0; octant < FillAmount * Octants; octant++)
        {
            Vector2 from = EdgePoint((float)octant / Octants);
            Vector2 to = EdgePoint(MathF.Min((octant + 1f) / Octants, FillAmount));
            ReadOnlySpan<Vector2> corners = [rect.Center, rect.PointAt(to), rect.PointAt(from), rect.Center];
            list.Quad(region, corners, [Anchor.Center, to, from, Anchor.Center], Color.White);
        }
    }
}
