using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ZelmKeys.Engine.Widgets;

/// <summary>One typeface as the shaper sees it, with the pictures of the glyphs drawn from it so far.</summary>
internal sealed class FontFace
{
    /// <summary>The size at which glyphs are measured: large, so that rounding does not show.</summary>
    private const float MeasuringSize = 256;

    /// <summary>The table of a face's metrics that gives, at bytes 4 and 5, the weight that its designer drew.</summary>
    private const uint MetricsTable = 0x4F532F32;
    private const int WeightAt = 4;

    /// <summary>Where in that table its class (a byte of class, one of subclass) and then its PANOSE digits lie.</summary>
    private const int ClassAt = 30;
    private const int ClassAndPanoseLength = 12;

    /// <summary>The classes of serif faces, from old style to clarendon and slab; 8 is sans serif.</summary>
    private const int FirstSerifClass = 1;
    private const int LastSerifClass = 7;

    /// <summary>PANOSE's family of faces for text, whose second digit tells the serifs: cove to triangle have them.</summary>
    private const int PanoseTextFamily = 2;
    private const int FirstPanoseSerif = 2;
    private const int LastPanoseSerif = 10;

    /// <summary>Letters and figures as the game's own text has them, with a pair that the face may kern.</summary>
    private const string RehearsedWord = "Level 12, AVA";

    /// <summary>Tables that hold glyphs in colour: bitmaps, layered outlines or pictures.</summary>
    private static readonly string[] ColourTables = ["CBDT", "COLR", "sbix", "SVG "];

    private readonly Dictionary<uint, Glyph> _glyphs = [];
    private readonly HarfBuzzSharp.Font _shaper;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using Blob blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(UnitsPerEm, UnitsPerEm);
        HashSet<string> tables = [.. typeface.GetTableTags().Select(TagName)];
        IsColour = ColourTables.Any(tables.Contains);
        DrawnWeight = DrawnWeightOf(typeface);
        IsSerif = IsSerifFace(typeface);
    }

    public SKTypeface Typeface { get; }

    public string FamilyName => Typeface.FamilyName;

    /// <summary>Whether its glyphs carry their own colours, as emoji do, rather than taking the text's.</summary>
    public bool IsColour { get; }

    /// <summary>
    /// The weight of its outlines as drawn. The system may thicken a lighter face's strokes to stand in for a bolder one,
    /// and then gives the weight that was asked for, not this.
    /// </summary>
    public int DrawnWeight { get; }

    /// <summary>Whether its designer says that its letters have serifs; a face that says nothing has none.</summary>
    public bool IsSerif { get; }

    /// <summary>The design units to an em, in which the shaper gives its positions.</summary>
    public int UnitsPerEm { get; }

    /// <summary>The shaper's handle on the face, sized so that its positions are in design units.</summary>
    public HarfBuzzSharp.Font Shaper => _shaper;

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Shapes a word with a buffer of its own, which has the shaper load what it needs of the face.</summary>
    public void Rehearse()
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(RehearsedWord);
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);
    }

    /// <summary>A glyph by its number in the face; an empty one stands for a blank.</summary>
    public Glyph GetGlyph(uint id)
    {
        if (!_glyphs.TryGetValue(id, out Glyph? glyph))
        {
            _glyphs[id] = glyph = Measure((ushort)id);
        }

        return glyph;
    }

    private static unsafe int DrawnWeightOf(SKTypeface typeface)
    {
        byte* weight = stackalloc byte[sizeof(ushort)];
        return typeface.TryGetTableData(MetricsTable, WeightAt, sizeof(ushort), (nint)weight) ? (weight[0] << 8) | weight[1] : typeface.FontWeight;
    }

    private static unsafe bool IsSerifFace(SKTypeface typeface)
    {
        byte* read = stackalloc byte[ClassAndPanoseLength];
        if (!typeface.TryGetTableData(MetricsTable, ClassAt, ClassAndPanoseLength, (nint)read))
        {
            return false;
        }

        (int familyClass, int panoseFamily, int panoseSerifs) = (read[0], read[2], read[3]);
        return panoseFamily == PanoseTextFamily
            ? panoseSerifs is >= FirstPanoseSerif and <= LastPanoseSerif
            : familyClass is >= FirstSerifClass and <= LastSerifClass;
    }

    private static string TagName(uint tag) =>
        string.Create(4, tag, static (name, tag) =>
        {
            for (int i = 0; i < 4; i++)
            {
                name[i] = (char)((tag >> (8 * (3 - i))) & 0xFF);
            }
        });

    private Glyph Measure(ushort id)
    {
        using var font = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        if (IsColour)
        {
            Span<float> widths = stackalloc float[1];
            Span<SKRect> bounds = stackalloc SKRect[1];
            font.GetGlyphWidths([id], widths, bounds);
            SKRect ink = bounds[0];
            return ink.IsEmpty
                ? Glyph.Blank
                : Glyph.InColour(Typeface, id, new SKRect(
                    ink.Left / MeasuringSize, ink.Top / MeasuringSize, ink.Right / MeasuringSize, ink.Bottom / MeasuringSize));
        }

        SKPath? outline = font.GetGlyphPath(id);
        outline?.Transform(SKMatrix.CreateScale(1 / MeasuringSize, 1 / MeasuringSize));
        return outline is { IsEmpty: false } ? Glyph.Outlined(outline) : Glyph.Blank;
    }
}
