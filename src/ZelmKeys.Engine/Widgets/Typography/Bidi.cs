using System.Globalization;
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// The Unicode bidirectional algorithm, as far as the text of a label needs it: each paragraph takes its direction from
/// its first strong letter, numbers and neutrals are resolved against their neighbours, and a line is put in the order
/// in which it is seen. Explicit embeddings, overrides and isolates are not followed; their controls are treated as
/// characters without a direction.
/// </summary>
internal static class Bidi
{
    private const int LeftToRightMark = 0x200E;
    private const int RightToLeftMark = 0x200F;
    private const int ArabicLetterMark = 0x061C;

    private static readonly List<BidiClass> Classes = [];

    /// <summary>Gives every letter its embedding level.</summary>
    public static void Resolve(List<Letter> letters)
    {
        Classes.Clear();
        foreach (Letter letter in letters)
        {
            Classes.Add(Classify(letter));
        }

        Span<BidiClass> classes = CollectionsMarshal.AsSpan(Classes);
        Span<Letter> all = CollectionsMarshal.AsSpan(letters);
        for (int start = 0; start < all.Length;)
        {
            int end = classes[start..].IndexOf(BidiClass.ParagraphSeparator);
            end = end < 0 ? all.Length : start + end + 1;
            ResolveParagraph(classes[start..end], all[start..end]);
            start = end;
        }
    }

    /// <summary>
    /// Writes the indices of a line's letters in the order in which they are seen from the left: every run at a level or
    /// above is reversed, from the highest level down to the lowest odd one.
    /// </summary>
    public static void Reorder(ReadOnlySpan<Letter> line, int first, List<int> order)
    {
        order.Clear();
        byte highest = 0, lowestOdd = byte.MaxValue;
        for (int i = 0; i < line.Length; i++)
        {
            order.Add(first + i);
            highest = Math.Max(highest, line[i].Level);
            lowestOdd = line[i].ReadsRightToLeft ? Math.Min(lowestOdd, line[i].Level) : lowestOdd;
        }

        Span<int> seen = CollectionsMarshal.AsSpan(order);
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < seen.Length;)
            {
                if (line[seen[i] - first].Level < level)
                {
                    i++;
                    continue;
                }

                int end = i;
                while (end < seen.Length && line[seen[end] - first].Level >= level)
                {
                    end++;
                }

                seen[i..end].Reverse();
                i = end;
            }
        }
    }

    private static BidiClass Classify(Letter letter)
    {
        if (letter.Picture is not null)
        {
            return BidiClass.OtherNeutral;
        }

        int c = letter.CodePoint;
        switch (c)
        {
            case '\n':
                return BidiClass.ParagraphSeparator;
            case LeftToRightMark:
                return BidiClass.Left;
            case RightToLeftMark:
                return BidiClass.Right;
            case ArabicLetterMark:
                return BidiClass.ArabicLetter;
            case '+' or '-' or '\u2212':
                return BidiClass.EuropeanSeparator;
            case ',' or '.' or ':' or '/' or '\u00A0' or '\u060C':
                return BidiClass.CommonSeparator;
            case '#' or '%' or '\u00B0' or '\u00B1' or '\u2030' or '\u066A':
                return BidiClass.EuropeanTerminator;
            case (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C:
                return BidiClass.ArabicNumber;
            case '\t':
                return BidiClass.Whitespace;
        }

        return CharUnicodeInfo.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.DecimalDigitNumber => BidiClass.EuropeanNumber,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.NonspacingMark,
            UnicodeCategory.Format or UnicodeCategory.Control => BidiClass.BoundaryNeutral,
            UnicodeCategory.SpaceSeparator => BidiClass.Whitespace,
            UnicodeCategory.CurrencySymbol => BidiClass.EuropeanTerminator,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => OfScript(UnicodeFunctions.Default.GetScript(c)),
            _ => BidiClass.OtherNeutral,
        };
    }

    private static BidiClass OfScript(Script script) =>
        script == Script.Arabic || script == Script.Syriac || script == Script.Thaana ? BidiClass.ArabicLetter
        : script.HorizontalDirection == Direction.RightToLeft ? BidiClass.Right
        : BidiClass.Left;

    private static void ResolveParagraph(Span<BidiClass> types, Span<Letter> letters)
    {
        int strong = types.IndexOfAny(BidiClass.Left, BidiClass.Right, BidiClass.ArabicLetter);
        byte paragraph = (byte)(strong >= 0 && types[strong] != BidiClass.Left ? 1 : 0);
        BidiClass outside = paragraph == 1 ? BidiClass.Right : BidiClass.Left;

        // Whitespace at the end of a paragraph takes the paragraph's direction, whatever it stands beside.
        int trailing = types.LastIndexOfAnyExcept(BidiClass.Whitespace, BidiClass.ParagraphSeparator) + 1;
        ResolveWeak(types, outside);
        ResolveNeutral(types, outside);
        for (int i = 0; i < types.Length; i++)
        {
            letters[i].Level = (types[i], paragraph) switch
            {
                _ when i >= trailing => paragraph,
                (BidiClass.Left, 1) or (BidiClass.Right, 0) => (byte)(paragraph + 1),
                (BidiClass.EuropeanNumber or BidiClass.ArabicNumber, _) => 2,
                _ => paragraph,
            };
        }
    }

    private static void ResolveWeak(Span<BidiClass> types, BidiClass outside)
    {
        // A mark, or a character with no direction, goes with what it follows; the digits after an Arabic letter are Arabic.
        BidiClass previous = outside, lastStrong = outside;
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.NonspacingMark or BidiClass.BoundaryNeutral)
            {
                types[i] = previous;
            }

            if (types[i] is BidiClass.Left or BidiClass.Right or BidiClass.ArabicLetter)
            {
                lastStrong = types[i];
            }
            else if (types[i] == BidiClass.EuropeanNumber && lastStrong == BidiClass.ArabicLetter)
            {
                types[i] = BidiClass.ArabicNumber;
            }

            previous = types[i];
        }

        for (int i = 0; i < types.Length; i++)
        {
            types[i] = types[i] == BidiClass.ArabicLetter ? BidiClass.Right : types[i];
        }

        // A single separator between two numbers of a kind joins them, and signs that go with a number take its type.
        for (int i = 1; i + 1 < types.Length; i++)
        {
            (BidiClass before, BidiClass after) = (types[i - 1], types[i + 1]);
            if (before == after && ((types[i] == BidiClass.EuropeanSeparator && before == BidiClass.EuropeanNumber)
                || (types[i] == BidiClass.CommonSeparator && before is BidiClass.EuropeanNumber or BidiClass.ArabicNumber)))
            {
                types[i] = before;
            }
        }

        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] != BidiClass.EuropeanTerminator)
            {
                continue;
            }

            int end = i;
            while (end < types.Length && types[end] == BidiClass.EuropeanTerminator)
            {
                end++;
            }

            bool nearNumber = (i > 0 && types[i - 1] == BidiClass.EuropeanNumber) || (end < types.Length && types[end] == BidiClass.EuropeanNumber);
            types[i..end].Fill(nearNumber ? BidiClass.EuropeanNumber : BidiClass.OtherNeutral);
            i = end;
        }

        lastStrong = outside;
        for (int i = 0; i < types.Length; i++)
        {
            types[i] = types[i] is BidiClass.EuropeanSeparator or BidiClass.CommonSeparator ? BidiClass.OtherNeutral : types[i];
            lastStrong = types[i] is BidiClass.Left or BidiClass.Right ? types[i] : lastStrong;
            if (types[i] == BidiClass.EuropeanNumber && lastStrong == BidiClass.Left)
            {
                types[i] = BidiClass.Left;
            }
        }
    }

    /// <summary>Neutrals between two letters of one direction take it; the rest take the paragraph's.</summary>
    private static void ResolveNeutral(Span<BidiClass> types, BidiClass outside)
    {
        for (int i = 0; i < types.Length; i++)
        {
            if (!IsNeutral(types[i]))
            {
                continue;
            }

            int end = i;
            while (end < types.Length && IsNeutral(types[end]))
            {
                end++;
            }

            BidiClass before = i > 0 ? Strength(types[i - 1]) : outside;
            BidiClass after = end < types.Length ? Strength(types[end]) : outside;
            types[i..end].Fill(before == after ? before : outside);
            i = end;
        }
    }

    private static bool IsNeutral(BidiClass type) =>
        type is BidiClass.Whitespace or BidiClass.OtherNeutral or BidiClass.ParagraphSeparator or BidiClass.BoundaryNeutral;

    /// <summary>Numbers count as right to left when neutrals are resolved.</summary>
    private static BidiClass Strength(BidiClass type) => type == BidiClass.Left ? BidiClass.Left : BidiClass.Right;
}
