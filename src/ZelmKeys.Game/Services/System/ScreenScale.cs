namespace ZelmKeys.Services;

/// <summary>How a screen compares with the reference size.</summary>
/// <param name="CanvasScale">Reference pixels to a pixel of the screen, along its roomier side.</param>
/// <param name="RatioScale">How much wider than 9:16 it is; 1 for a narrower one.</param>
public readonly record struct ScreenScale(float CanvasScale, float RatioScale)
{
    public static ScreenScale Of(float width, float height) => new(
        Math.Min(Viewport.Width / width, Viewport.Height / height),
        Math.Max(1, width / height * Viewport.Height / Viewport.Width));
}
