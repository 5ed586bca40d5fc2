using SkiaSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>An installed typeface, with the system's other faces behind it for the characters it lacks.</summary>
internal sealed class Font
{
    /// <summary>The size at which glyphs are measured: large, so that rounding does not show.</summary>
    private const float MeasuringSize = 256;

    private static readonly string[] Families =
        ["Quicksand", "SF Pro Rounded", "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly SKFontStyle _style;
    private readonly SKTypeface _face;

    private Font(SKFontStyleWeight weight)
    {
        _style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        _face = Families.Select(family => SKFontManager.Default.MatchFamily(family, _style)).FirstOrDefault(face => face is not null)
            ?? SKTypeface.Default;
    }

    public static Font Bold => field ??= new Font(SKFontStyleWeight.Bold);

    public static Font Medium => field ??= new Font(SKFontStyleWeight.Medium);

    public Glyph GetGlyph(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
        {
            _glyphs[codePoint] = glyph = Measure(codePoint);
        }

        return glyph;
    }

    private Glyph Measure(int codePoint)
    {
        using var font = new SKFont(_face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        if (!font.ContainsGlyph(codePoint))
        {
            font.Typeface = SKFontManager.Default.MatchCharacter(_face.FamilyName, _style, null, codePoint) ?? _face;
        }

        var id = font.GetGlyph(codePoint);
        var advance = font.MeasureText([id]) / MeasuringSize;
        var outline = font.GetGlyphPath(id);
        outline?.Transform(SKMatrix.CreateScale(1 / MeasuringSize, 1 / MeasuringSize));
        return new Glyph(advance, outline is { IsEmpty: false } ? outline : null);
    }
}
