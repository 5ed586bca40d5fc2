using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// The characters of a paragraph that are resolved together: runs of one embedding level, joined across the isolates
/// between them. Numbers and separators are resolved against their neighbours, bracket pairs and the other neutrals
/// against the letters around them, and each character's level is raised where its direction differs from its run's.
/// </summary>
internal sealed class IsolatingRunSequence
{
    /// <summary>How deeply brackets may nest before the rest of a sequence is left unpaired.</summary>
    private const int MaxBracketDepth = 63;

    private readonly List<BidiClass> _types = [];
    private readonly List<(int Key, int At)> _openers = [];
    private readonly List<(int Open, int Close)> _pairs = [];

    /// <summary>Where its characters stand in the paragraph, in order.</summary>
    public List<int> Indices { get; } = [];

    public void Clear() => Indices.Clear();

    /// <param name="types">Each character's class once explicit overrides have been applied.</param>
    /// <param name="before">The level on the sequence's near side, of the character before it or the paragraph.</param>
    /// <param name="after">The level on its far side.</param>
    public void Resolve(ReadOnlySpan<BidiClass> types, ReadOnlySpan<int> codePoints, Span<byte> levels, byte before, byte after)
    {
        byte level = levels[Indices[0]];
        BidiClass start = DirectionOf(Math.Max(before, level)), end = DirectionOf(Math.Max(after, level));
        _types.Clear();
        foreach (int i in Indices)
        {
            _types.Add(types[i]);
        }

        Span<BidiClass> t = CollectionsMarshal.AsSpan(_types);
        ResolveWeak(t, start);
        if (!codePoints.IsEmpty)
        {
            ResolveBrackets(t, types, codePoints, DirectionOf(level), start);
        }

        ResolveNeutral(t, start, end, DirectionOf(level));
        for (int k = 0; k < t.Length; k++)
        {
            levels[Indices[k]] = Raise(level, t[k]);
        }
    }

    private static BidiClass DirectionOf(int level) => (level & 1) == 0 ? BidiClass.Left : BidiClass.Right;

    /// <summary>The level of a character whose resolved class differs from its run's direction.</summary>
    private static byte Raise(byte level, BidiClass type) =>
        (byte)(((level & 1) == 0, type) switch
        {
            (true, BidiClass.Right) => level + 1,
            (true, BidiClass.ArabicNumber or BidiClass.EuropeanNumber) => level + 2,
            (false, BidiClass.Left or BidiClass.ArabicNumber or BidiClass.EuropeanNumber) => level + 1,
            _ => level,
        });

    private static void ResolveWeak(Span<BidiClass> t, BidiClass start)
    {
        ResolveMarksAndArabic(t, start);

        // A single separator between two numbers of one kind joins them.
        for (int k = 1; k + 1 < t.Length; k++)
        {
            (BidiClass previous, BidiClass next) = (t[k - 1], t[k + 1]);
            bool joins = previous == next && ((t[k] == BidiClass.EuropeanSeparator && previous == BidiClass.EuropeanNumber)
                || (t[k] == BidiClass.CommonSeparator && previous is BidiClass.EuropeanNumber or BidiClass.ArabicNumber));
            t[k] = joins ? previous : t[k];
        }

        ResolveTerminators(t);
        BidiClass strong = start;
        for (int k = 0; k < t.Length; k++)
        {
            t[k] = t[k] is BidiClass.EuropeanSeparator or BidiClass.EuropeanTerminator or BidiClass.CommonSeparator
                ? BidiClass.OtherNeutral : t[k];
            strong = t[k] is BidiClass.Left or BidiClass.Right ? t[k] : strong;
            t[k] = t[k] == BidiClass.EuropeanNumber && strong == BidiClass.Left ? BidiClass.Left : t[k];
        }
    }

    /// <summary>
    /// A mark takes the class of what it follows (a neutral's after an isolate); European digits after an Arabic letter
    /// are Arabic; and Arabic letters are then right to left like any other.
    /// </summary>
    private static void ResolveMarksAndArabic(Span<BidiClass> t, BidiClass start)
    {
        BidiClass strong = start;
        for (int k = 0; k < t.Length; k++)
        {
            if (t[k] == BidiClass.NonspacingMark)
            {
                t[k] = k == 0 ? start
                    : BidiParagraph.IsIsolateInitiator(t[k - 1]) || t[k - 1] == BidiClass.PopDirectionalIsolate ? BidiClass.OtherNeutral
                    : t[k - 1];
            }

            strong = t[k] is BidiClass.Left or BidiClass.Right or BidiClass.ArabicLetter ? t[k] : strong;
            t[k] = t[k] == BidiClass.EuropeanNumber && strong == BidiClass.ArabicLetter ? BidiClass.ArabicNumber : t[k];
        }

        t.Replace(BidiClass.ArabicLetter, BidiClass.Right);
    }

    /// <summary>Signs that go with a European number, before or after it, take its class.</summary>
    private static void ResolveTerminators(Span<BidiClass> t)
    {
        for (int k = 0; k < t.Length; k++)
        {
            if (t[k] != BidiClass.EuropeanTerminator)
            {
                continue;
            }

            int end = k;
            while (end < t.Length && t[end] == BidiClass.EuropeanTerminator)
            {
                end++;
            }

            bool isBesideNumber = (k > 0 && t[k - 1] == BidiClass.EuropeanNumber) || (end < t.Length && t[end] == BidiClass.EuropeanNumber);
            t[k..end].Fill(isBesideNumber ? BidiClass.EuropeanNumber : BidiClass.EuropeanTerminator);
            k = end;
        }
    }

    /// <summary>
    /// A pair of brackets takes the direction of the run where a letter inside reads that way; else the direction of the
    /// letters inside where those before the pair read the same way; else the run's. Marks on a bracket follow it.
    /// </summary>
    private void ResolveBrackets(Span<BidiClass> t, ReadOnlySpan<BidiClass> types, ReadOnlySpan<int> codePoints,
        BidiClass embedding, BidiClass start)
    {
        FindPairs(t, codePoints);
        BidiClass opposite = embedding == BidiClass.Left ? BidiClass.Right : BidiClass.Left;
        foreach ((int open, int close) in _pairs)
        {
            BidiClass inside = StrongInside(t[(open + 1)..close], embedding);
            if (inside == BidiClass.OtherNeutral)
            {
                continue;
            }

            BidiClass resolved = inside == opposite && StrongBefore(t, open, start) != opposite ? embedding : inside;
            SetBracket(t, types, open, resolved);
            SetBracket(t, types, close, resolved);
        }
    }

    /// <summary>Lists the bracket pairs of the sequence, by where their opening brackets stand.</summary>
    private void FindPairs(ReadOnlySpan<BidiClass> t, ReadOnlySpan<int> codePoints)
    {
        _openers.Clear();
        _pairs.Clear();
        for (int k = 0; k < t.Length; k++)
        {
            if (t[k] != BidiClass.OtherNeutral)
            {
                continue;
            }

            (int key, bool opens) = BidiCharacter.BracketOf(codePoints[Indices[k]]);
            if (key == BidiCharacter.NoBracket)
            {
                continue;
            }

            if (opens)
            {
                if (_openers.Count == MaxBracketDepth)
                {
                    break;
                }

                _openers.Add((key, k));
                continue;
            }

            int opener = _openers.Count - 1;
            while (opener >= 0 && _openers[opener].Key != key)
            {
                opener--;
            }

            if (opener >= 0)
            {
                _pairs.Add((_openers[opener].At, k));
                _openers.RemoveRange(opener, _openers.Count - opener);
            }
        }

        _pairs.Sort();
    }

    /// <summary>The embedding's direction where a strong letter inside reads that way, else the other where one does, else none.</summary>
    private static BidiClass StrongInside(ReadOnlySpan<BidiClass> t, BidiClass embedding)
    {
        BidiClass found = BidiClass.OtherNeutral;
        foreach (BidiClass type in t)
        {
            BidiClass strong = Strength(type);
            if (strong == embedding)
            {
                return embedding;
            }

            found = strong == BidiClass.OtherNeutral ? found : strong;
        }

        return found;
    }

    private static BidiClass StrongBefore(ReadOnlySpan<BidiClass> t, int at, BidiClass start)
    {
        for (int k = at - 1; k >= 0; k--)
        {
            if (Strength(t[k]) is var strong and not BidiClass.OtherNeutral)
            {
                return strong;
            }
        }

        return start;
    }

    private void SetBracket(Span<BidiClass> t, ReadOnlySpan<BidiClass> types, int at, BidiClass direction)
    {
        t[at] = direction;
        for (int k = at + 1; k < t.Length && types[Indices[k]] == BidiClass.NonspacingMark; k++)
        {
            t[k] = direction;
        }
    }

    /// <summary>Left for a letter that reads left to right; Right for one that reads right to left, and numbers; else none.</summary>
    private static BidiClass Strength(BidiClass type) => type switch
    {
        BidiClass.Left => BidiClass.Left,
        BidiClass.Right or BidiClass.EuropeanNumber or BidiClass.ArabicNumber => BidiClass.Right,
        _ => BidiClass.OtherNeutral,
    };

    /// <summary>Neutrals between letters of one direction take it; the rest take the run's.</summary>
    private static void ResolveNeutral(Span<BidiClass> t, BidiClass start, BidiClass end, BidiClass embedding)
    {
        for (int k = 0; k < t.Length; k++)
        {
            if (!IsNeutral(t[k]))
            {
                continue;
            }

            int last = k;
            while (last < t.Length && IsNeutral(t[last]))
            {
                last++;
            }

            BidiClass before = k > 0 ? Strength(t[k - 1]) : start;
            BidiClass after = last < t.Length ? Strength(t[last]) : end;
            t[k..last].Fill(before == after ? before : embedding);
            k = last;
        }
    }

    private static bool IsNeutral(BidiClass type) =>
        type is BidiClass.ParagraphSeparator or BidiClass.SegmentSeparator or BidiClass.Whitespace or BidiClass.OtherNeutral
            or BidiClass.PopDirectionalIsolate || BidiParagraph.IsIsolateInitiator(type);
}
