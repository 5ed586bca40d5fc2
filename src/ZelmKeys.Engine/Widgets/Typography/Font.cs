using SkiaSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// A typeface that travels with the game or else an installed one, with the system's sans faces of the same weight for
/// each script behind it for the characters it lacks, and the system's colour emoji before those for emoji.
/// </summary>
internal sealed class Font
{
    /// <summary>Where a bundle keeps the typefaces that it carries, under the asset folder.</summary>
    public const string BundledFolder = "Fonts";

    private const int ZeroWidthJoiner = 0x200D;
    private const int FirstVariationSelector = 0xFE00;
    private const int LastVariationSelector = 0xFE0F;
    private const int FirstSkinTone = 0x1F3FB;
    private const int LastSkinTone = 0x1F3FF;
    private const int Keycap = 0x20E3;
    private const int FirstPictograph = 0x1F000;
    private const int LastPictograph = 0x1FAFF;

    private static readonly string[] Families =
        ["Quicksand", "SF Pro Rounded", "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    private static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji", "Twemoji"];

    /// <summary>Every face opened so far, by family and weight, so that fallbacks found for many characters share one.</summary>
    private static readonly Dictionary<(string Family, int Weight, SKFontStyleSlant Slant), FontFace> Opened = [];

    /// <summary>Both weights, opened on a spare thread; the main thread touches no face until it has them.</summary>
    private static Task<(Font Bold, Font Medium)>? _openedAhead;

    private readonly Dictionary<int, FontFace?> _fallbacks = [];

    private readonly SKFontStyle _style;
    private readonly FontFace? _emoji;
    private readonly SystemFallback _system;

    /// <param name="assetFolder">Where the game's assets lie, among which may be the faces that it carries.</param>
    private Font(SKFontStyleWeight weight, string assetFolder)
    {
        _style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        Primary = Open(FindBundled(_style, assetFolder)
            ?? Families.Select(family => SKFontManager.Default.MatchFamily(family, _style)).FirstOrDefault(face => face is not null)
            ?? SKTypeface.Default);
        _emoji = EmojiFamilies.Select(family => SKFontManager.Default.MatchFamily(family, _style))
            .OfType<SKTypeface>().Where(face => EmojiFamilies.Contains(face.FamilyName)).Select(Open).FirstOrDefault(face => face.IsColour);
        _system = new SystemFallback(_style, Primary.FamilyName);
    }

    public string FamilyName => Primary.FamilyName;

    /// <summary>The face that draws whatever it has: ours.</summary>
    public FontFace Primary { get; }

    public static Font Bold => field ??= _openedAhead?.GetAwaiter().GetResult().Bold ?? new Font(SKFontStyleWeight.Bold, Host.AssetFolder);

    public static Font Medium => field ??= _openedAhead?.GetAwaiter().GetResult().Medium ?? new Font(SKFontStyleWeight.Medium, Host.AssetFolder);

    /// <summary>
    /// Opens both weights, their faces and the colour emoji on a spare thread, and has the shaper place a word in each,
    /// which loads its tables: the first text shown, once the window has started, then has them at hand.
    /// </summary>
    public static void OpenAhead(string assetFolder) => _openedAhead ??= Task.Run(() =>
    {
        (Font Bold, Font Medium) both = (new Font(SKFontStyleWeight.Bold, assetFolder), new Font(SKFontStyleWeight.Medium, assetFolder));
        both.Bold.Primary.Rehearse();
        both.Medium.Primary.Rehearse();
        return both;
    });

    /// <summary>Whether a character joins the one before it into a single picture whatever faces the two are in.</summary>
    public static bool Continues(int codePoint) =>
        codePoint is ZeroWidthJoiner or Keycap or (>= FirstVariationSelector and <= LastVariationSelector)
            or (>= FirstSkinTone and <= LastSkinTone);

    /// <summary>
    /// The face for a cluster of characters that are drawn as one: ours where it has them all, else the first face
    /// that has the character that ours lacks. Null where no face has it.
    /// </summary>
    /// <param name="cluster">The characters as code points, the first being the one that the rest lean on.</param>
    public FontFace? FaceFor(ReadOnlySpan<int> cluster)
    {
        int missing = -1;
        foreach (int codePoint in cluster)
        {
            if (!Continues(codePoint) && !Primary.Has(codePoint))
            {
                missing = codePoint;
                break;
            }
        }

        if (_emoji is not null && IsEmoji(cluster))
        {
            return _emoji.Has(cluster[0]) ? _emoji : Fallback(missing >= 0 ? missing : cluster[0]);
        }

        return missing < 0 || ComposesInPrimary(cluster) ? Primary : Fallback(missing);
    }

    /// <summary>
    /// Whether a letter and its marks are one character that our face has, as the shaper puts them together: a name typed
    /// with its accents apart looks the same as one typed with them joined.
    /// </summary>
    private bool ComposesInPrimary(ReadOnlySpan<int> cluster)
    {
        if (cluster.Length < 2)
        {
            return false;
        }

        int composed = cluster[0];
        foreach (int mark in cluster[1..])
        {
            if (!HarfBuzzSharp.UnicodeFunctions.Default.TryCompose(composed, mark, out composed))
            {
                return false;
            }
        }

        return Primary.Has(composed);
    }

    /// <summary>A character that is drawn as a picture by default, or asks to be with its selector, or wears a skin tone.</summary>
    private static bool IsEmoji(ReadOnlySpan<int> cluster)
    {
        foreach (int codePoint in cluster)
        {
            if (codePoint is (>= FirstPictograph and <= LastPictograph) or LastVariationSelector or Keycap)
            {
                return true;
            }
        }

        return false;
    }

    private FontFace? Fallback(int codePoint)
    {
        if (_fallbacks.TryGetValue(codePoint, out FontFace? face))
        {
            return face;
        }

        if (_emoji is not null && codePoint is >= FirstPictograph and <= LastPictograph && _emoji.Has(codePoint))
        {
            face = _emoji;
        }
        else
        {
            face = _system.Find(codePoint);
        }

        _fallbacks[codePoint] = face;
        return face;
    }

    /// <summary>The face for a typeface, opened once for each family, weight and slant however often it is found.</summary>
    internal static FontFace Open(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.FontSlant);
        if (Opened.TryGetValue(key, out FontFace? face))
        {
            if (face.Typeface != typeface)
            {
                typeface.Dispose();
            }

            return face;
        }

        return Opened[key] = new FontFace(typeface);
    }

    /// <summary>The carried face whose weight is nearest, or null where the game carries none.</summary>
    private static SKTypeface? FindBundled(SKFontStyle style, string assetFolder)
    {
        string folder = Path.Combine(assetFolder, BundledFolder);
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
}
