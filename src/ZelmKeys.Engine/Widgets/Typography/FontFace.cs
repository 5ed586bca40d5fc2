using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ZelmKeys.Engine.Widgets;

/// <summary>One typeface as the shaper sees it, with the pictures of the glyphs drawn from it so far.</summary>
internal sealed class FontFace
{
    /// <summary>The size at which glyphs are measured: large, so that rounding does not show.</summary>
    private const float MeasuringSize = 256;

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
    }

    public SKTypeface Typeface { get; }

    public string FamilyName => Typeface.FamilyName;

    /// <summary>Whether its glyphs carry their own colours, as emoji do, rather than taking the text's.</summary>
    public bool IsColour { get; }

    /// <summary>The design units to an em, in which the shaper gives its positions.</summary>
    public int UnitsPerEm { get; }

    /// <summary>The shaper's handle on the face, sized so that its positions are in design units.</summary>
    public HarfBuzzSharp.Font Shaper => _shaper;

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>A glyph by its number in the face; an empty one stands for a blank.</summary>
    public Glyph GetGlyph(uint id)
    {
        if (!_glyphs.TryGetValue(id, out Glyph? glyph))
        {
            _glyphs[id] = glyph = Measure((ushort)id);
        }

        return glyph;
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
