namespace ZelmKeys.Engine.Drawing;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,

    /// <summary>Covers the whole window, wherever the object is: see <see cref="DrawList.Backdrop"/>.</summary>
    Backdrop,

    /// <summary>
    /// Over its bounds, and where they lie on the screen's edges, on to the window's with its edge colours: a veil or a shade
    /// over the whole picture. See <see cref="WindowVeil"/>.
    /// </summary>
    Veil,
}

/// <summary>Draws a sprite with its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public SpriteDrawMode Mode { get; set; }

    /// <summary>The size to draw at, in local units; without one, the sprite's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>For a tiled sprite, how far the pattern has scrolled, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// Whether the picture's corner goes onto a whole window pixel, moved by less than one: a still picture painted at the
    /// size it is shown then shows each of its pixels on one of the window's, as sharp as it was painted.
    /// </summary>
    public bool OnWholePixels { get; set; }

    /// <summary>
    /// Whether the picture stands still over the backdrop, so that the window may draw the two into one picture that it
    /// keeps while neither changes: see <see cref="StillLayer"/>.
    /// </summary>
    public bool StandsStill { get; set; }

    public Rect LocalBounds
    {
        get
        {
            Vector2 size = Size ?? (Sprite?.Size * UnitsPerPixel) ?? Vector2.Zero;
            return new Rect(-(Sprite?.Pivot ?? new Vector2(0.5f)) * size, size);
        }
    }

    /// <summary>The upright bounds of the picture in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(Flip * Transform.ToWorld);

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        list.Matrix = Flip * list.Matrix;
        if (OnWholePixels)
        {
            list.PlaceOnWholePixel(LocalBounds.Min);
        }

        switch (Mode)
        {
            case SpriteDrawMode.Sliced:
                list.Sliced(Sprite, LocalBounds, Color.White, UnitsPerPixel);
                break;
            case SpriteDrawMode.Backdrop:
                list.Backdrop(Sprite, Color.White);
                break;
            case SpriteDrawMode.Veil:
                WindowVeil.Draw(list, Sprite, LocalBounds, Color.White);
                break;
            case SpriteDrawMode.Tiled:
                list.Tiled(Sprite, LocalBounds, Color.White, Sprite.Size * UnitsPerPixel, TileOffset);
                break;
            default:
                list.Sprite(Sprite, LocalBounds, Color.White);
                break;
        }
    }
}
