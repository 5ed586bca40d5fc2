using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace ZelmKeys.Engine.Drawing;

/// <summary>An SVG on disk. Only its root element is read at once; the rest before it is first drawn, which any thread may do.</summary>
internal sealed class SvgFile
{
    private static readonly BlockingCollection<SvgFile> Unparsed = [];

    private const string FrameAttribute = "data-frame";
    private const string WholeAttribute = "data-whole";

    // The columns that a part covers are found in a picture of it at this share of its size.
    private const float ExtentScale = 1 / 4f;

    private readonly Lazy<SKPicture?> _picture;
    private readonly Lazy<Dictionary<BackdropPart, SKPicture?>> _parts;
    private readonly ConcurrentDictionary<BackdropPart, (float Left, float Right)?> _extents = new();
    private readonly float[] _viewBox;

    public SvgFile(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        Size = (Numbers(reader, "width"), Numbers(reader, "height")) is ([> 0 and var width], [> 0 and var height])
            ? new Vector2(width, height)
            : throw new FormatException("The root needs a width and a height.");
        Pivot = Numbers(reader, "data-pivot") is [var x, var y] ? new Vector2(x / Size.X, 1 - (y / Size.Y)) : new Vector2(0.5f);
        Slice = Numbers(reader, "data-slice") is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : default;
        _viewBox = Numbers(reader, "viewBox");

        // Only the recorded drawing is kept: the document behind it is many times its size.
        _picture = new Lazy<SKPicture?>(() => SKSvg.CreateFromFile(file).Picture);
        _parts = new Lazy<Dictionary<BackdropPart, SKPicture?>>(() => ReadParts(file));
        Unparsed.Add(this);
    }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public Insets Slice { get; }

    public void Draw(SKCanvas canvas) => Draw(canvas, _picture.Value);

    /// <summary>Draws a part of it; a picture with no frame is all scenery.</summary>
    public void Draw(SKCanvas canvas, BackdropPart part)
    {
        if (part == BackdropPart.Whole)
        {
            Draw(canvas);
        }
        else if (_parts.Value.GetValueOrDefault(part) is { } picture)
        {
            Draw(canvas, picture);
        }
    }

    /// <summary>
    /// Where a part shows anything across the picture, from its leftmost column to the right edge of its rightmost, in
    /// the picture's own pixels, to within a few of them; null for a part that shows nothing.
    /// </summary>
    public (float Left, float Right)? Extent(BackdropPart part) => _extents.GetOrAdd(part, Measure);

    /// <summary>Parses every file that is opened, for as long as the process runs.</summary>
    public static void ParseAsOpened()
    {
        foreach (SvgFile svg in Unparsed.GetConsumingEnumerable())
        {
            Log.Guard(() => _ = svg._picture.Value);
        }
    }

    /// <summary>Draws a picture of the file with its view box over the size that the root declares.</summary>
    private void Draw(SKCanvas canvas, SKPicture? picture)
    {
        if (picture is null)
        {
            return;
        }

        canvas.Save();
        canvas.Concat(SvgViewBox.ToDeclared(picture.CullRect, Size, _viewBox));
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Reads the file again, once for each part, keeping only the root's children that belong to it.</summary>
    private Dictionary<BackdropPart, SKPicture?> ReadParts(string file)
    {
        XDocument document = XDocument.Load(file);
        XElement root = document.Root ?? throw new FormatException("The SVG has no root.");
        if (!root.Elements().Any(element => element.Attribute(FrameAttribute) is not null))
        {
            return new() { [BackdropPart.Scenery] = _picture.Value };
        }

        return new()
        {
            [BackdropPart.Scenery] = Keep(side => side is null, isProp: false),
            [BackdropPart.LeftFrame] = Keep(side => side == "left", isProp: false),
            [BackdropPart.RightFrame] = Keep(side => side == "right", isProp: false),
            [BackdropPart.LeftProps] = Keep(side => side == "left", isProp: true),
            [BackdropPart.RightProps] = Keep(side => side == "right", isProp: true),
        };

        SKPicture? Keep(Func<string?, bool> belongs, bool isProp)
        {
            var part = new XElement(root);
            part.Elements()
                .Where(element => element.Name.LocalName != "defs"
                    && !(belongs(element.Attribute(FrameAttribute)?.Value) && (element.Attribute(WholeAttribute) is not null) == isProp))
                .Remove();
            using XmlReader reader = part.CreateReader();
            return SKSvg.CreateFromXmlReader(reader).Picture;
        }
    }

    private (float Left, float Right)? Measure(BackdropPart part)
    {
        var pixels = new SKSizeI((int)MathF.Ceiling(Size.X * ExtentScale), (int)MathF.Ceiling(Size.Y * ExtentScale));
        using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(ExtentScale);
            Draw(canvas, part);
        }

        ReadOnlySpan<byte> alpha = bitmap.GetPixelSpan();
        int first = int.MaxValue;
        int last = -1;
        for (int row = 0; row < pixels.Height; row++)
        {
            ReadOnlySpan<byte> line = alpha.Slice(row * bitmap.RowBytes, pixels.Width);
            int start = line.IndexOfAnyExcept((byte)0);
            if (start >= 0)
            {
                first = Math.Min(first, start);
                last = Math.Max(last, line.LastIndexOfAnyExcept((byte)0));
            }
        }

        return last < 0 ? null : (first / ExtentScale, (last + 1) / ExtentScale);
    }

    private static float[] Numbers(XmlReader reader, string attribute) =>
        Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            text => float.Parse(text, CultureInfo.InvariantCulture));
}
