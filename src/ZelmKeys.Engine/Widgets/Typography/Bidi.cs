using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// The Unicode bidirectional algorithm over the letters of a text: each paragraph takes its direction from its first
/// strong letter, and a line is put in the order in which it is seen. Explicit embeddings, overrides and isolates are
/// followed as a browser follows them; every text is a paragraph of its own, so what a name's controls open ends with it.
/// </summary>
internal static class Bidi
{
    private static readonly BidiParagraph Paragraph = new();
    private static readonly List<BidiClass> Classes = [];
    private static readonly List<int> CodePoints = [];
    private static readonly List<byte> Levels = [];

    /// <summary>Gives every letter its embedding level.</summary>
    public static void Resolve(List<Letter> letters)
    {
        Classes.Clear();
        CodePoints.Clear();
        foreach (Letter letter in letters)
        {
            // A picture stands in the text like a symbol.
            Classes.Add(letter.Picture is null ? BidiCharacter.ClassOf(letter.CodePoint) : BidiClass.OtherNeutral);
            CodePoints.Add(letter.Picture is null ? letter.CodePoint : 0);
        }

        CollectionsMarshal.SetCount(Levels, letters.Count);
        Span<BidiClass> classes = CollectionsMarshal.AsSpan(Classes);
        Span<byte> levels = CollectionsMarshal.AsSpan(Levels);
        for (int start = 0; start < classes.Length;)
        {
            int end = classes[start..].IndexOf(BidiClass.ParagraphSeparator);
            end = end < 0 ? classes.Length : start + end + 1;
            Paragraph.Resolve(classes[start..end], CollectionsMarshal.AsSpan(CodePoints)[start..end], BidiParagraph.FirstStrong, levels[start..end]);
            start = end;
        }

        Span<Letter> all = CollectionsMarshal.AsSpan(letters);
        for (int i = 0; i < all.Length; i++)
        {
            all[i].Level = levels[i];
        }
    }

    /// <summary>Writes the indices of a line's letters in the order in which they are seen from the left.</summary>
    public static void Reorder(ReadOnlySpan<Letter> line, int first, List<int> order)
    {
        Levels.Clear();
        order.Clear();
        for (int i = 0; i < line.Length; i++)
        {
            Levels.Add(line[i].Level);
            order.Add(i);
        }

        Span<int> seen = CollectionsMarshal.AsSpan(order);
        Reorder(CollectionsMarshal.AsSpan(Levels), seen);
        foreach (ref int index in seen)
        {
            index += first;
        }
    }

    /// <summary>
    /// Puts indices into characters in the order in which they are seen from the left: every run at a level or above is
    /// reversed, from the highest level down to the lowest odd one.
    /// </summary>
    /// <param name="levels">The level of each character.</param>
    /// <param name="seen">The indices of the characters, in the order written.</param>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> seen)
    {
        byte highest = 0, lowestOdd = byte.MaxValue;
        foreach (int i in seen)
        {
            highest = Math.Max(highest, levels[i]);
            lowestOdd = (levels[i] & 1) != 0 ? Math.Min(lowestOdd, levels[i]) : lowestOdd;
        }

        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < seen.Length;)
            {
                if (levels[seen[i]] < level)
                {
                    i++;
                    continue;
                }

                int end = i;
                while (end < seen.Length && levels[seen[end]] >= level)
                {
                    end++;
                }

                seen[i..end].Reverse();
                i = end;
            }
        }
    }
}
