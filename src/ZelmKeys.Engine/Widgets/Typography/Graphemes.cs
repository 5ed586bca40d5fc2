using System.Text;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Where the characters of a text begin as a reader sees them (see <see cref="GraphemeBreaker"/>), in UTF-16 units. The
/// start and the end of a text are always such places.
/// </summary>
public static class Graphemes
{
    /// <summary>Whether a character as it is seen begins at the index, or the text ends there.</summary>
    public static bool IsBoundary(ReadOnlySpan<char> text, int index) =>
        index == text.Length || Previous(text, index + 1) == index;

    /// <summary>The first boundary after the index, or the text's end.</summary>
    public static int Next(ReadOnlySpan<char> text, int index)
    {
        var breaker = new GraphemeBreaker();
        for (int at = 0; at < text.Length;)
        {
            Rune.DecodeFromUtf16(text[at..], out Rune rune, out int length);
            if (breaker.BreaksBefore(rune.Value) && at > index)
            {
                return at;
            }

            at += length;
        }

        return text.Length;
    }

    /// <summary>The last boundary before the index, or the text's start.</summary>
    public static int Previous(ReadOnlySpan<char> text, int index)
    {
        var breaker = new GraphemeBreaker();
        int previous = 0;
        for (int at = 0; at < Math.Min(index, text.Length);)
        {
            Rune.DecodeFromUtf16(text[at..], out Rune rune, out int length);
            previous = breaker.BreaksBefore(rune.Value) ? at : previous;
            at += length;
        }

        return index > text.Length ? text.Length : previous;
    }
}
