using System.Runtime.InteropServices;
using SkiaSharp;

namespace ZelmKeys.Engine.Drawing;

/// <summary>A picture placed in a composed one.</summary>
/// <param name="Place">From the picture's own pixels to the composed one's, both from the top left with y down.</param>
/// <param name="IsAdditive">Whether it is light, which brightens what lies behind it and hides nothing.</param>
public readonly record struct PlacedSprite(Sprite Sprite, Matrix3x2 Place, Color Tint, bool IsAdditive);

/// <summary>
/// Pictures that stand still, drawn together as one, so that a frame pays once for the pixels that they cover. Light
/// stays light: where it lies over nothing it brightens what the composed picture is drawn over, as it did on its own.
/// </summary>
public static class Composition
{
    /// <param name="pieces">From back to front.</param>
    public static Sprite Compose(string name, Vector2 size, IReadOnlyList<PlacedSprite> pieces) =>
        new(name, size, canvas => Draw(canvas, pieces)) { Pivot = new Vector2(0, 1) };

    private static void Draw(SKCanvas canvas, IReadOnlyList<PlacedSprite> pieces)
    {
        if (!pieces.Any(piece => piece.IsAdditive))
        {
            foreach (PlacedSprite piece in pieces)
            {
                DrawPiece(canvas, piece, SKBlendMode.SrcOver);
            }

            return;
        }

        // Light adds its cover too, which would hide what lies behind it: only the solid pieces may cover.
        SKRectI device = canvas.DeviceClipBounds;
        using SKBitmap lit = Draw(device, canvas.TotalMatrix, pieces, withLight: true);
        using SKBitmap cover = Draw(device, canvas.TotalMatrix, pieces, withLight: false);
        KeepCover(lit, cover);
        canvas.Save();
        canvas.ResetMatrix();
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        using var image = SKImage.FromBitmap(lit);
        canvas.DrawImage(image, device.Left, device.Top, SKSamplingOptions.Default, copy);
        canvas.Restore();
    }

    private static SKBitmap Draw(SKRectI device, SKMatrix matrix, IReadOnlyList<PlacedSprite> pieces, bool withLight)
    {
        var bitmap = new SKBitmap(device.Width, device.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.SetMatrix(SKMatrix.CreateTranslation(-device.Left, -device.Top).PreConcat(matrix));
        foreach (PlacedSprite piece in pieces)
        {
            if (withLight || !piece.IsAdditive)
            {
                DrawPiece(canvas, piece, piece.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
            }
        }

        return bitmap;
    }

    private static void DrawPiece(SKCanvas canvas, PlacedSprite piece, SKBlendMode blending)
    {
        Color c = piece.Tint;
        var tint = new SKColor((byte)Color.ToByte(c.R), (byte)Color.ToByte(c.G), (byte)Color.ToByte(c.B), (byte)Color.ToByte(c.A));
        using var paint = new SKPaint { BlendMode = blending, ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
        canvas.Save();
        Matrix3x2 m = piece.Place;
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        canvas.SaveLayer(paint);
        piece.Sprite.DrawInto(canvas);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>Gives each pixel the cover of the solid pieces, keeping its light.</summary>
    private static void KeepCover(SKBitmap lit, SKBitmap cover)
    {
        Span<byte> pixels = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(lit.GetPixelSpan()), lit.ByteCount);
        ReadOnlySpan<byte> covered = cover.GetPixelSpan();
        for (int i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = covered[i];
        }
    }
}
