using SkiaSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Finds the system's face for a character that ours lacks: a sans face of the weight asked for, for the character's
/// script, where the system has one. On Linux it takes fontconfig's order of faces for sans-serif text in the script's
/// language, as browsers do; elsewhere the platform's own fallback for that language.
/// </summary>
internal sealed class SystemFallback(SKFontStyle style, string primaryFamily)
{
    /// <summary>How far a face's drawn weight may lie from the one asked for before a truer one is looked for.</summary>
    private const int WeightTolerance = 150;

    /// <summary>What makes a face a worse choice than another that has the character: serifs first, then its weight.</summary>
    private const int SerifPenalty = 2;
    private const int WeightPenalty = 1;

    /// <summary>
    /// Languages that share characters with many faces, whose preferred faces the system may keep apart from the one it
    /// first offers for a character: the ideographs and syllables of East Asia.
    /// </summary>
    private static readonly string[][] SharingLanguages = [["zh-CN"], ["ja"], ["ko"], ["zh-TW"]];

    /// <summary>The system's faces in the order that it prefers them for each language ("" for none).</summary>
    private readonly Dictionary<string, IReadOnlyList<SystemFace>> _ranked = [];

    /// <summary>The face of this weight opened for each family of the system's, null where the family has none.</summary>
    private readonly Dictionary<string, FontFace?> _families = [];

    /// <summary>For a face far from this weight, the face of a truer weight found in its place; null where none is.</summary>
    private readonly Dictionary<FontFace, FontFace?> _truerWeights = [];

    /// <summary>The face for a character, or null where the system has none that has it.</summary>
    public FontFace? Find(int codePoint)
    {
        string? language = ScriptLanguages.Of(codePoint);
        if (Fontconfig.IsAvailable)
        {
            return Preferred(codePoint, language);
        }

        FontFace? face = Match(codePoint, language is null ? null : [language]);
        return face is null || IsNearWeight(face) ? face : TruerWeight(face, codePoint) ?? face;
    }

    private bool IsNearWeight(FontFace face) => Math.Abs(face.DrawnWeight - style.Weight) <= WeightTolerance;

    /// <summary>
    /// The first face in the system's order that has the character as a sans face of this weight; failing that the
    /// first sans face, then the first of this weight, then the first at all. A face with serifs never stands in a
    /// rounded interface where a sans face has the character.
    /// </summary>
    private FontFace? Preferred(int codePoint, string? language)
    {
        if (!_ranked.TryGetValue(language ?? "", out IReadOnlyList<SystemFace>? ranked))
        {
            _ranked[language ?? ""] = ranked = Fontconfig.SansFacesFor(language, style.Weight);
        }

        FontFace? best = null;
        int bestCost = int.MaxValue;
        foreach (SystemFace listed in ranked)
        {
            if (!Fontconfig.Has(listed, codePoint) || OpenFamily(listed.Family) is not { } face || !face.Has(codePoint))
            {
                continue;
            }

            int cost = (face.IsSerif ? SerifPenalty : 0) + (IsNearWeight(face) ? 0 : WeightPenalty);
            if (cost < bestCost)
            {
                (best, bestCost) = (face, cost);
                if (cost == 0)
                {
                    break;
                }
            }
        }

        return best;
    }

    private FontFace? OpenFamily(string family)
    {
        if (!_families.TryGetValue(family, out FontFace? face))
        {
            SKTypeface? found = SKFontManager.Default.MatchFamily(family, style);
            _families[family] = face = found is null ? null : Font.Open(found);
        }

        return face;
    }

    /// <summary>The platform's face for a character, as it would choose for text in one of the languages.</summary>
    private FontFace? Match(int codePoint, string[]? languages)
    {
        SKTypeface? found = SKFontManager.Default.MatchCharacter(primaryFamily, style, languages, codePoint);
        FontFace? face = found is null ? null : Font.Open(found);
        return face is not null && face.Has(codePoint) ? face : null;
    }

    /// <summary>
    /// A face nearer this weight than the one offered, which the platform may have drawn thickened: among the faces that
    /// it prefers for the languages that share characters, the first to have the character in a truer weight.
    /// </summary>
    private FontFace? TruerWeight(FontFace offered, int codePoint)
    {
        bool hasLooked = _truerWeights.TryGetValue(offered, out FontFace? known);
        if (hasLooked && (known is null || known.Has(codePoint)))
        {
            return known;
        }

        // A face found for other characters stays theirs where this one finds none.
        FontFace? truer = SharingLanguages.Select(languages => Match(codePoint, languages))
            .FirstOrDefault(face => face is not null && IsNearWeight(face));
        _truerWeights[offered] = truer ?? known;
        return truer;
    }
}
