using System.Runtime.InteropServices;
using SkiaSharp;

namespace ZelmKeys.Headless;

/// <summary>A rendered frame, as RGBA pixels from the top left.</summary>
public sealed class Picture(int width, int height, uint[] pixels)
{
    /// <summary>The colour at a point of the screen, given in reference pixels from its bottom left.</summary>
    public Color At(float x, float y)
    {
        float scale = width / Viewport.Width;
        uint pixel = pixels[((height - 1 - (int)(y * scale)) * width) + (int)(x * scale)];
        return new Color((pixel & 0xFF) / 255f, ((pixel >> 8) & 0xFF) / 255f, ((pixel >> 16) & 0xFF) / 255f);
    }

    public void Save(string pngFile)
    {
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), MemoryMarshal.AsBytes(pixels.AsSpan()));
        using SKData png = image.Encode();
        File.WriteAllBytes(pngFile, png.AsSpan());
    }
}
