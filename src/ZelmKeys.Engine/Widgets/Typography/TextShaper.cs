using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Turns letters into glyphs: it orders them by direction, finds a face for each cluster of them, and has the shaper
/// place each run of letters that share a face, a direction, a script and a style.
/// </summary>
internal static class TextShaper
{
    /// <summary>What the text holds in place of an inline picture.</summary>
    private const char ObjectReplacement = '\uFFFC';

    private static readonly Buffer Shaping = new() { UnicodeFunctions = MirroredCharacters.Properties };
    private static readonly List<char> Characters = [];

    /// <summary>The letter that each character of <see cref="Characters"/> belongs to.</summary>
    private static readonly List<int> LetterOfCharacter = [];
    private static readonly List<FontFace?> Faces = [];
    private static readonly List<Script> Scripts = [];

    /// <summary>Lays out the letters as glyphs, which it writes to the list from the first letter to the last.</summary>
    public static void Shape(List<Letter> letters, List<ShapedGlyph> glyphs)
    {
        glyphs.Clear();
        Bidi.Resolve(letters);
        Span<Letter> all = CollectionsMarshal.AsSpan(letters);
        WriteCharacters(all);
        ChooseFaces(all);
        ChooseScripts(all);
        for (int start = 0; start < all.Length;)
        {
            int end = start + 1;
            while (end < all.Length && SharesRun(all, start, end))
            {
                end++;
            }

            ShapeRun(all, start, end, glyphs);
            start = end;
        }
    }

    /// <summary>The width of one character in a face on its own, in ems, as the shaper gives it.</summary>
    public static float AdvanceOf(FontFace face, char character)
    {
        Shaping.ClearContents();
        Shaping.AddUtf16([character]);
        Shaping.GuessSegmentProperties();
        face.Shaper.Shape(Shaping);
        ReadOnlySpan<GlyphPosition> placed = Shaping.GetGlyphPositionSpan();
        return placed.IsEmpty ? 0 : placed[0].XAdvance / (float)face.UnitsPerEm;
    }

    private static void WriteCharacters(Span<Letter> letters)
    {
        Characters.Clear();
        LetterOfCharacter.Clear();
        Span<char> pair = stackalloc char[2];
        for (int i = 0; i < letters.Length; i++)
        {
            ref Letter letter = ref letters[i];
            (letter.Advance, letter.FirstGlyph, letter.GlyphCount, letter.StartsCluster) = (0, 0, 0, false);
            int length = letter.Picture is null && Rune.IsValid(letter.CodePoint)
                ? new Rune(letter.CodePoint).EncodeToUtf16(pair)
                : WriteReplacement(pair);
            for (int c = 0; c < length; c++)
            {
                Characters.Add(pair[c]);
                LetterOfCharacter.Add(i);
            }
        }

        static int WriteReplacement(Span<char> pair)
        {
            pair[0] = ObjectReplacement;
            return 1;
        }
    }

    /// <summary>Each cluster of letters that is seen as one character goes to one face, so that its marks stay on it.</summary>
    private static void ChooseFaces(Span<Letter> letters)
    {
        Faces.Clear();
        ReadOnlySpan<char> text = CollectionsMarshal.AsSpan(Characters);
        Span<int> cluster = stackalloc int[16];
        for (int at = 0; at < text.Length;)
        {
            int length = StringInfo.GetNextTextElementLength(text[at..]);
            int first = LetterOfCharacter[at], end = LetterOfCharacter[at + length - 1] + 1;
            FontFace? face = null;
            if (letters[first].Picture is null && !Rune.IsControl(new Rune(letters[first].CodePoint)))
            {
                int count = Math.Min(end - first, cluster.Length);
                for (int i = 0; i < count; i++)
                {
                    cluster[i] = letters[first + i].CodePoint;
                }

                Font font = letters[first].IsBold ? Font.Bold : Font.Medium;
                face = font.FaceFor(cluster[..count]) ?? font.Primary;
            }

            for (int i = first; i < end; i++)
            {
                Faces.Add(face);
            }

            at += length;
        }
    }

    /// <summary>Characters common to many scripts, such as spaces and digits, take the script of the letters around them.</summary>
    private static void ChooseScripts(Span<Letter> letters)
    {
        Scripts.Clear();
        Script last = Script.Invalid;
        foreach (Letter letter in letters)
        {
            Script script = letter.Picture is null ? UnicodeFunctions.Default.GetScript(letter.CodePoint) : Script.Common;
            last = script == Script.Common || script == Script.Inherited || script == Script.Unknown ? last : script;
            Scripts.Add(last);
        }

        Span<Script> scripts = CollectionsMarshal.AsSpan(Scripts);
        int firstKnown = scripts.IndexOfAnyExcept(Script.Invalid);
        scripts[..Math.Max(firstKnown, 0)].Fill(firstKnown < 0 ? Script.Common : scripts[firstKnown]);
    }

    private static bool SharesRun(Span<Letter> letters, int start, int i) =>
        Faces[i] is { } face && face == Faces[start] && Scripts[i] == Scripts[start]
        && letters[i].Level == letters[start].Level && letters[i].Size == letters[start].Size;

    private static void ShapeRun(Span<Letter> letters, int start, int end, List<ShapedGlyph> glyphs)
    {
        if (Faces[start] is not { } face)
        {
            ref Letter alone = ref letters[start];
            alone.StartsCluster = true;
            alone.Advance = alone.Picture is null ? 0 : alone.Size * (Letter.PictureSize + (2 * Letter.PictureMargin));
            return;
        }

        int from = CharacterOf(start), to = CharacterOf(end);
        Shaping.ClearContents();
        Shaping.AddUtf16(CollectionsMarshal.AsSpan(Characters), from, to - from);
        Shaping.Direction = letters[start].ReadsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        Shaping.Script = Scripts[start];
        face.Shaper.Shape(Shaping);
        ReadOnlySpan<GlyphInfo> infos = Shaping.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> placed = Shaping.GetGlyphPositionSpan();
        float perUnit = 1f / face.UnitsPerEm;
        for (int g = 0; g < infos.Length;)
        {
            uint cluster = infos[g].Cluster;
            int last = g;
            bool isMissing = true;
            while (last < infos.Length && infos[last].Cluster == cluster)
            {
                isMissing &= infos[last].Codepoint == 0;
                last++;
            }

            ref Letter head = ref letters[LetterOfCharacter[(int)cluster]];
            (head.FirstGlyph, head.StartsCluster) = (glyphs.Count, true);
            if (isMissing)
            {
                // However many characters no face could draw, the cluster is one box.
                glyphs.Add(new ShapedGlyph(face, 0, Glyph.Box, Vector2.Zero));
                head.Advance = Glyph.BoxAdvance * head.Size;
            }
            else
            {
                float pen = 0;
                for (int k = g; k < last; k++)
                {
                    var offset = new Vector2(pen + placed[k].XOffset, placed[k].YOffset) * perUnit;
                    glyphs.Add(new ShapedGlyph(face, infos[k].Codepoint, face.GetGlyph(infos[k].Codepoint), offset));
                    pen += placed[k].XAdvance;
                }

                head.Advance = pen * perUnit * head.Size;
            }

            head.GlyphCount = glyphs.Count - head.FirstGlyph;
            g = last;
        }
    }

    private static int CharacterOf(int letter)
    {
        int index = LetterOfCharacter.BinarySearch(letter);
        if (index < 0)
        {
            return ~index;
        }

        while (index > 0 && LetterOfCharacter[index - 1] == letter)
        {
            index--;
        }

        return index;
    }
}
