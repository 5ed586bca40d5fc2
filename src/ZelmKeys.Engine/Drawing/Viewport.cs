namespace ZelmKeys.Engine.Drawing;

/// <summary>The screen: always 1080 by 1920 reference pixels, however large the window shows it.</summary>
public static class Viewport
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>Reference pixels to a world unit, for sprites and for the camera at its usual size.</summary>
    public const float PixelsPerUnit = 108;

    public static Vector2 Size => new(Width, Height);

    public static Rect Rect => new(0, 0, Width, Height);

    /// <summary>
    /// The whole window in reference pixels around the screen, which lies in its middle. Only backdrops are drawn outside
    /// the screen. The host sets it.
    /// </summary>
    public static Rect Window { get; set; } = Rect;

    /// <summary>Window pixels to a reference pixel. The host sets it; pictures are rasterised anew for it.</summary>
    public static float PixelScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                TextureStore.Clear();
            }
        }
    } = 0.5f;
}
