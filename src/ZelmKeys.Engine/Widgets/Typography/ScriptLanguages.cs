using HarfBuzzSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// The language that text in a script is most likely written in, as Unicode's locale data gives it, spelled as the
/// system's font configuration names its languages: what a browser asks the system for when a page does not say.
/// </summary>
internal static class ScriptLanguages
{
    /// <remarks>
    /// Scripts that many languages share alike, such as Latin and the ideographs of East Asia, are missing: the system's
    /// own order serves them better than a guess.
    /// </remarks>
    private static readonly Dictionary<Script, string> Likely = new()
    {
        [Script.Arabic] = "ar",
        [Script.Armenian] = "hy",
        [Script.Bengali] = "bn",
        [Script.Bopomofo] = "zh-tw",
        [Script.CanadianSyllabics] = "iu",
        [Script.Cherokee] = "chr",
        [Script.Cyrillic] = "ru",
        [Script.Devanagari] = "hi",
        [Script.Ethiopic] = "am",
        [Script.Georgian] = "ka",
        [Script.Greek] = "el",
        [Script.Gujarati] = "gu",
        [Script.Gurmukhi] = "pa",
        [Script.Hangul] = "ko",
        [Script.Hebrew] = "he",
        [Script.Hiragana] = "ja",
        [Script.Kannada] = "kn",
        [Script.Katakana] = "ja",
        [Script.Khmer] = "km",
        [Script.Lao] = "lo",
        [Script.Malayalam] = "ml",
        [Script.Mongolian] = "mn-cn",
        [Script.Myanmar] = "my",
        [Script.OlChiki] = "sat",
        [Script.Oriya] = "or",
        [Script.Sinhala] = "si",
        [Script.Syriac] = "syr",
        [Script.Tamil] = "ta",
        [Script.Telugu] = "te",
        [Script.Thaana] = "dv",
        [Script.Thai] = "th",
        [Script.Tibetan] = "bo",
        [Script.Yi] = "ii",
    };

    /// <summary>The likely language of a character's script, or null where its script has none of its own.</summary>
    public static string? Of(int codePoint) =>
        Likely.TryGetValue(UnicodeFunctions.Default.GetScript(codePoint), out string? language) ? language : null;
}
