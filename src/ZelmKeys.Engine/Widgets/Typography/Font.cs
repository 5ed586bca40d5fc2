using SkiaSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// A typeface that travels with the game or else an installed one, with the system's other faces behind it for the
/// characters it lacks.
/// </summary>
internal sealed class Font
{
    /// <summary>Where a bundle keeps the typefaces that it carries, under the asset folder.</summary>
    public const string BundledFolder = "Fonts";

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
        _face = FindBundled(_style)
            ?? Families.Select(family => SKFontManager.Default.MatchFamily(family, _style)).FirstOrDefault(face => face is not null)
            ?? SKTypeface.Default;
    }

    public string FamilyName => _face.FamilyName;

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

    /// <summary>The carried face whose weight is nearest, or null where the game carries none.</summary>
    private static SKTypeface? FindBundled(SKFontStyle style)
    {
        string folder = Path.Combine(Host.AssetFolder, BundledFolder);
        if (!Directory.Exists(folder))
        {
            return null;
        }

        SKTypeface[] faces = [.. Directory.GetFiles(folder, "*.ttf").Order(StringComparer.Ordinal).Select(SKTypeface.FromFile).OfType<SKTypeface>()];
        SKTypeface? nearest = faces.MinBy(face => Math.Abs(face.FontWeight - style.Weight));
        foreach (SKTypeface other in faces.Where(face => face != nearest))
        {
            other.Dispose();
        }

        return nearest;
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
