using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// A tap's pictures drawn as the window draws them: the art painted once into a texture of the size that the window paints
/// it at, which need not be the size at which it is shown, then stretched over that size and smoothed between its pixels,
/// at each of many heights between the display's pixels. The beat, the point that meets the bar as it is heard, is the
/// main picture's pivot; it often does not show (a lantern ends in a sliver of its cap too thin for the display, and over
/// a singer's glow a diamond's point is as light as what lies behind it), so it is found by laying the whole drawn tap
/// over the recording.
/// </summary>
internal static class TapArt
{
    /// <summary>One picture that a tap is drawn with, in the order in which they are drawn.</summary>
    /// <param name="File">The SVG.</param>
    /// <param name="Pivot">Its pivot, in its own pixels from its top left.</param>
    /// <param name="FromBeat">Where that pivot lies from the tap's beat, in pixels of the display, down and to the right.</param>
    /// <param name="Scale">Pixels of the display to a pixel of the picture.</param>
    /// <param name="Alpha">How opaque it is drawn, 0..1.</param>
    /// <param name="Painted">
    /// The pixels of the texture that the window paints it into. The window paints a picture once for a range of sizes,
    /// so a tap may be shown larger or smaller than its texture and smoothed otherwise by the stretch: laid over a tap
    /// stretched 1.3 times, as the trial's window shows them, a texture of the shown size finds a diamond's beat a tenth
    /// of a pixel low.
    /// </param>
    public readonly record struct Layer(string File, Vector2 Pivot, Vector2 FromBeat, float Scale, float Alpha, SKSizeI Painted);

    /// <param name="columns">How many pixels of the display across the middle of the tap are read.</param>
    /// <returns>The brightness and cover of each row of the tap's middle, at each height between pixels.</returns>
    public static TapProfile Profile(IReadOnlyList<Layer> layers, int columns)
    {
        List<(SKImage Image, SKSize Shown)> textures = [];
        try
        {
            foreach (Layer layer in layers)
            {
                textures.Add(Texture(layer));
            }

            float reach = layers.Zip(textures, (layer, texture) =>
                layer.FromBeat.Length() + new Vector2(texture.Shown.Width, texture.Shown.Height).Length()).Max();
            int half = (int)MathF.Ceiling(reach) + 2;
            var light = new double[TapProfile.Steps][];
            var cover = new double[TapProfile.Steps][];
            for (int step = 0; step < TapProfile.Steps; step++)
            {
                double beat = half + ((double)step / TapProfile.Steps);
                light[step] = Brightness(layers, textures, columns, 2 * half, beat, SKColors.Black);
                double[] overWhite = Brightness(layers, textures, columns, 2 * half, beat, SKColors.White);
                cover[step] = [.. overWhite.Select((white, row) => 1 - ((white - light[step][row]) / byte.MaxValue))];
            }

            return new TapProfile(light, cover, half);
        }
        finally
        {
            textures.ForEach(texture => texture.Image.Dispose());
        }
    }

    /// <summary>
    /// A picture's art painted as the window paints it, once, into its texture, its view box laid over the size that its
    /// root declares; and the size at which it is shown, over which the texture is stretched.
    /// </summary>
    public static (SKImage Image, SKSize Shown) Texture(Layer layer)
    {
        using var art = SKSvg.CreateFromFile(layer.File);
        SKPicture picture = art.Picture ?? throw new InvalidDataException(layer.File);
        (Vector2 size, float[] viewBox) = Root(layer.File);
        using var bitmap = new SKBitmap(new SKImageInfo(layer.Painted.Width, layer.Painted.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(bitmap.Width / size.X, bitmap.Height / size.Y);
            canvas.Concat(SvgViewBox.ToDeclared(picture.CullRect, size, viewBox));
            canvas.DrawPicture(picture);
        }

        return (SKImage.FromBitmap(bitmap), new SKSize(size.X * layer.Scale, size.Y * layer.Scale));
    }

    /// <summary>The size that an SVG's root declares, and its view box.</summary>
    private static (Vector2 Size, float[] ViewBox) Root(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        float[] Numbers(string attribute) => Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            text => float.Parse(text, CultureInfo.InvariantCulture));
        return Numbers("width") is [var width] && Numbers("height") is [var height]
            ? (new Vector2(width, height), Numbers("viewBox"))
            : throw new InvalidDataException($"{file} declares no size.");
    }

    /// <summary>The brightness of each row of the tap's middle, drawn over a colour with its beat at a height.</summary>
    private static double[] Brightness(
        IReadOnlyList<Layer> layers, List<(SKImage Image, SKSize Shown)> textures, int columns, int height, double beat, SKColor under)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(columns, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(under);
            for (int i = 0; i < layers.Count; i++)
            {
                Layer layer = layers[i];
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(layer.Alpha * 255)) };
                (SKImage image, SKSize shown) = textures[i];
                Vector2 topLeft = new Vector2((columns / 2f) + layer.FromBeat.X, (float)beat + layer.FromBeat.Y) - (layer.Pivot * layer.Scale);
                canvas.DrawImage(
                    image, SKRect.Create(image.Width, image.Height), SKRect.Create(new SKPoint(topLeft.X, topLeft.Y), shown),
                    new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }

        ReadOnlySpan<byte> rgba = bitmap.GetPixelSpan();
        double[] rows = new double[height];
        for (int i = 0; i < columns * height; i++)
        {
            rows[i / columns] += ((0.299 * rgba[4 * i]) + (0.587 * rgba[(4 * i) + 1]) + (0.114 * rgba[(4 * i) + 2])) / columns;
        }

        return rows;
    }
}
