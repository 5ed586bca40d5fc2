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

    private readonly Lazy<SKPicture?> _picture;
    private readonly Lazy<Dictionary<BackdropPart, SKPicture?>> _parts;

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
        _parts = new Lazy<Dictionary<BackdropPart, SKPicture?>>(() => ReadParts(file));
        Unparsed.Add(this);
    }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public Insets Slice { get; }

    public void Draw(SKCanvas canvas) => canvas.DrawPicture(_picture.Value);

    /// <summary>Draws a part of it; a picture with no frame is all scenery.</summary>
    public void Draw(SKCanvas canvas, BackdropPart part)
    {
        if (part == BackdropPart.Whole)
        {
            Draw(canvas);
        }
        else if (_parts.Value.GetValueOrDefault(part) is { } picture)
        {
            canvas.DrawPicture(picture);
        }
    }

    /// <summary>Parses every file that is opened, for as long as the process runs.</summary>
    public static void ParseAsOpened()
    {
        foreach (SvgFile svg in Unparsed.GetConsumingEnumerable())
        {
            Log.Guard(() => _ = svg._picture.Value);
        }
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
            [BackdropPart.Scenery] = Keep(side => side is null),
            [BackdropPart.LeftFrame] = Keep(side => side == "left"),
            [BackdropPart.RightFrame] = Keep(side => side == "right"),
        };

        SKPicture? Keep(Func<string?, bool> belongs)
        {
            var part = new XElement(root);
            part.Elements()
                .Where(element => element.Name.LocalName != "defs" && !belongs(element.Attribute(FrameAttribute)?.Value))
                .Remove();
            using XmlReader reader = part.CreateReader();
            return SKSvg.CreateFromXmlReader(reader).Picture;
        }
    }

    private static float[] Numbers(XmlReader reader, string attribute) =>
        Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            text => float.Parse(text, CultureInfo.InvariantCulture));
}
