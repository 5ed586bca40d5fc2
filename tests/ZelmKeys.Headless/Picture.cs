using System.Runtime.InteropServices;
using SkiaSharp;

namespace ZelmKeys.Headless;

/// <summary>A rendered frame, as RGBA pixels from the top left.</summary>
/// <param name="shows">What it shows, in reference pixels from the screen's bottom left: the screen unless said otherwise.</param>
public sealed class Picture(int width, int height, uint[] pixels, Rect? shows = null)
{
    private readonly Rect _shows = shows ?? Viewport.Rect;

    /// <summary>The colour at a point of the window, given in reference pixels from the screen's bottom left.</summary>
    public Color At(float x, float y)
    {
        float scale = width / _shows.Width;
        int column = (int)((x - _shows.Left) * scale);
        int row = height - 1 - (int)((y - _shows.Bottom) * scale);
        return Pixel(column, row);
    }

    public int Width => width;

    public int Height => height;

    /// <summary>The colour of a pixel, counted from the top left.</summary>
    public Color Pixel(int column, int row)
    {
        uint pixel = pixels[(row * width) + column];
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
