using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace ZelmKeys.Engine.Drawing;

/// <summary>An SVG on disk. Only its root element is read at once; the rest before it is first drawn, which any thread may do.</summary>
internal sealed class SvgFile
{
    private static readonly BlockingCollection<SvgFile> Unparsed = [];

    private readonly Lazy<SKPicture?> _picture;

    public SvgFile(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        Size = (Numbers(reader, "width"), Numbers(reader, "height")) is ([> 0 and var width], [> 0 and var height])
            ? new Vector2(width, height)
            : throw new FormatException("The root needs a width and a height.");
        Pivot = Numbers(reader, "data-pivot") is [var x, var y] ? new Vector2(x / Size.X, 1 - (y / Size.Y)) : new Vector2(0.5f);
        Slice = Numbers(reader, "data-slice") is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : default;

        // Only the recorded drawing is kept: the document behind it is many times its size.
        _picture = new Lazy<SKPicture?>(() => SKSvg.CreateFromFile(file).Picture);
        Unparsed.Add(this);
    }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public Insets Slice { get; }

    public void Draw(SKCanvas canvas) => canvas.DrawPicture(_picture.Value);

    /// <summary>Parses every file that is opened, for as long as the process runs.</summary>
    public static void ParseAsOpened()
    {
        foreach (SvgFile svg in Unparsed.GetConsumingEnumerable())
        {
            Log.Guard(() => _ = svg._picture.Value);
        }
    }

    private static float[] Numbers(XmlReader reader, string attribute) =>
        Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            text => float.Parse(text, CultureInfo.InvariantCulture));
}
