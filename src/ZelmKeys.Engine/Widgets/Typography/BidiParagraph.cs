namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Resolves the embedding level of every character of one paragraph by the Unicode bidirectional algorithm, explicit
/// embeddings, overrides and isolates included, up to the reordering of a line. It keeps its scratch space, so one
/// instance serves paragraph after paragraph without allocating.
/// </summary>
internal sealed class BidiParagraph
{
    /// <summary>The direction to give <see cref="Resolve"/> for a paragraph that takes it from its first strong letter.</summary>
    public const int FirstStrong = -1;

    /// <summary>The deepest embedding level that explicit controls may reach.</summary>
    private const int MaxDepth = 125;

    private const int NotMatched = -1;

    private readonly IsolatingRunSequence _sequence = new();
    private readonly Stack<Embedding> _embeddings = new(MaxDepth + 2);
    private BidiClass[] _types = [];
    private int[] _matchingPdi = [];
    private bool[] _isInSequence = [];

    /// <summary>Each character's level from the explicit controls alone, which the runs are cut by.</summary>
    private byte[] _explicit = [];

    /// <summary>
    /// Writes each character's level. Characters that the algorithm passes over (embedding controls and boundary
    /// neutrals) take the level of the character before them, or the paragraph's.
    /// </summary>
    /// <param name="classes">Each character's class, as the Unicode Character Database gives it.</param>
    /// <param name="codePoints">The characters, for their bracket pairs; empty where only the classes are known.</param>
    /// <param name="direction">0 for left to right, 1 for right to left, or <see cref="FirstStrong"/>.</param>
    /// <returns>The paragraph's own level.</returns>
    public byte Resolve(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codePoints, int direction, Span<byte> levels)
    {
        Prepare(classes);
        MatchIsolates(classes);
        byte paragraph = (byte)(direction == FirstStrong ? DirectionFrom(classes, 0, classes.Length) : direction);
        ResolveExplicit(classes, paragraph, levels);
        ResolveSequences(classes, codePoints, paragraph, levels);
        FillPassedOver(classes, paragraph, levels);
        ResetSeparatorsAndTrailingBlanks(classes, paragraph, levels);
        return paragraph;
    }

    /// <summary>Whether the algorithm passes over a character of the class, leaving it out of every run.</summary>
    public static bool IsPassedOver(BidiClass type) =>
        type is BidiClass.BoundaryNeutral or BidiClass.PopDirectionalFormat or BidiClass.LeftToRightEmbedding
            or BidiClass.RightToLeftEmbedding or BidiClass.LeftToRightOverride or BidiClass.RightToLeftOverride;

    public static bool IsIsolateInitiator(BidiClass type) =>
        type is BidiClass.LeftToRightIsolate or BidiClass.RightToLeftIsolate or BidiClass.FirstStrongIsolate;

    private void Prepare(ReadOnlySpan<BidiClass> classes)
    {
        if (_types.Length < classes.Length)
        {
            int size = Math.Max(classes.Length, _types.Length * 2);
            (_types, _matchingPdi, _isInSequence, _explicit) = (new BidiClass[size], new int[size], new bool[size], new byte[size]);
        }

        classes.CopyTo(_types);
    }

    /// <summary>Pairs each isolate initiator with the PDI that closes it, counting the isolates nested between them.</summary>
    private void MatchIsolates(ReadOnlySpan<BidiClass> classes)
    {
        for (int i = 0; i < classes.Length; i++)
        {
            _matchingPdi[i] = NotMatched;
            if (!IsIsolateInitiator(classes[i]))
            {
                continue;
            }

            for (int j = i + 1, depth = 1; j < classes.Length; j++)
            {
                depth += IsIsolateInitiator(classes[j]) ? 1 : classes[j] == BidiClass.PopDirectionalIsolate ? -1 : 0;
                if (depth == 0)
                {
                    _matchingPdi[i] = j;
                    break;
                }
            }
        }
    }

    /// <summary>1 where the first strong letter between the two places, outside any isolate, reads right to left; else 0.</summary>
    private int DirectionFrom(ReadOnlySpan<BidiClass> classes, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            switch (classes[i])
            {
                case BidiClass.Left:
                    return 0;
                case BidiClass.Right or BidiClass.ArabicLetter:
                    return 1;
                case BidiClass.LeftToRightIsolate or BidiClass.RightToLeftIsolate or BidiClass.FirstStrongIsolate:
                    if (_matchingPdi[i] == NotMatched)
                    {
                        return 0;
                    }

                    i = _matchingPdi[i];
                    break;
            }
        }

        return 0;
    }

    /// <summary>Follows the explicit controls, giving every character the level of the embedding that holds it.</summary>
    private void ResolveExplicit(ReadOnlySpan<BidiClass> classes, byte paragraph, Span<byte> levels)
    {
        _embeddings.Clear();
        _embeddings.Push(new Embedding(paragraph, BidiClass.OtherNeutral, IsIsolate: false));
        var counts = default(OverflowCounts);
        for (int i = 0; i < classes.Length; i++)
        {
            BidiClass type = classes[i];
            Embedding current = _embeddings.Peek();
            levels[i] = current.Level;
            if (type is BidiClass.RightToLeftEmbedding or BidiClass.LeftToRightEmbedding or BidiClass.RightToLeftOverride
                or BidiClass.LeftToRightOverride)
            {
                Embed(type, current, ref counts);
            }
            else if (IsIsolateInitiator(type))
            {
                Override(i, current);
                bool readsRightToLeft = type == BidiClass.RightToLeftIsolate || (type == BidiClass.FirstStrongIsolate
                    && DirectionFrom(classes, i + 1, _matchingPdi[i] == NotMatched ? classes.Length : _matchingPdi[i]) == 1);
                Isolate(readsRightToLeft, current, ref counts);
            }
            else if (type == BidiClass.PopDirectionalIsolate)
            {
                CloseIsolate(ref counts);
                levels[i] = _embeddings.Peek().Level;
                Override(i, _embeddings.Peek());
            }
            else if (type == BidiClass.PopDirectionalFormat)
            {
                CloseEmbedding(ref counts);
            }
            else if (type == BidiClass.ParagraphSeparator)
            {
                levels[i] = paragraph;
            }
            else if (type != BidiClass.BoundaryNeutral)
            {
                Override(i, current);
            }
        }
    }

    private void Override(int i, Embedding embedding) =>
        _types[i] = embedding.Override == BidiClass.OtherNeutral ? _types[i] : embedding.Override;

    private void Embed(BidiClass type, Embedding current, ref OverflowCounts counts)
    {
        bool readsRightToLeft = type is BidiClass.RightToLeftEmbedding or BidiClass.RightToLeftOverride;
        byte level = NextLevel(current.Level, readsRightToLeft);
        if (level <= MaxDepth && counts.Isolates == 0 && counts.Embeddings == 0)
        {
            BidiClass direction = type switch
            {
                BidiClass.RightToLeftOverride => BidiClass.Right,
                BidiClass.LeftToRightOverride => BidiClass.Left,
                _ => BidiClass.OtherNeutral,
            };
            _embeddings.Push(new Embedding(level, direction, IsIsolate: false));
        }
        else if (counts.Isolates == 0)
        {
            counts.Embeddings++;
        }
    }

    private void Isolate(bool readsRightToLeft, Embedding current, ref OverflowCounts counts)
    {
        byte level = NextLevel(current.Level, readsRightToLeft);
        if (level <= MaxDepth && counts.Isolates == 0 && counts.Embeddings == 0)
        {
            counts.ValidIsolates++;
            _embeddings.Push(new Embedding(level, BidiClass.OtherNeutral, IsIsolate: true));
        }
        else
        {
            counts.Isolates++;
        }
    }

    private void CloseIsolate(ref OverflowCounts counts)
    {
        if (counts.Isolates > 0)
        {
            counts.Isolates--;
        }
        else if (counts.ValidIsolates > 0)
        {
            counts.Embeddings = 0;
            while (!_embeddings.Pop().IsIsolate)
            {
            }

            counts.ValidIsolates--;
        }
    }

    private void CloseEmbedding(ref OverflowCounts counts)
    {
        if (counts.Isolates > 0)
        {
            return;
        }

        if (counts.Embeddings > 0)
        {
            counts.Embeddings--;
        }
        else if (!_embeddings.Peek().IsIsolate && _embeddings.Count >= 2)
        {
            _embeddings.Pop();
        }
    }

    /// <summary>The least level above the given one that reads the asked way.</summary>
    private static byte NextLevel(byte level, bool readsRightToLeft) =>
        (byte)(readsRightToLeft ? (level + 1) | 1 : (level + 2) & ~1);

    /// <summary>
    /// Resolves each isolating run sequence: the runs of one level, joined across every isolate that they hold, with the
    /// characters that are passed over left out.
    /// </summary>
    private void ResolveSequences(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codePoints, byte paragraph, Span<byte> levels)
    {
        _isInSequence.AsSpan(0, classes.Length).Clear();
        ReadOnlySpan<byte> explicitLevels = _explicit.AsSpan(0, classes.Length);
        levels.CopyTo(_explicit);
        for (int start = 0; start < classes.Length; start++)
        {
            if (_isInSequence[start] || IsPassedOver(classes[start]))
            {
                continue;
            }

            _sequence.Clear();
            for (int run = start; run != NotMatched;)
            {
                int last = AddRun(classes, explicitLevels, run);
                run = IsIsolateInitiator(classes[last]) ? _matchingPdi[last] : NotMatched;
            }

            int first = _sequence.Indices[0], end = _sequence.Indices[^1];
            byte before = LevelBeside(classes, explicitLevels, first, -1, paragraph);
            byte after = IsIsolateInitiator(classes[end]) ? paragraph : LevelBeside(classes, explicitLevels, end, 1, paragraph);
            _sequence.Resolve(_types, codePoints, levels, before, after);
        }
    }

    /// <summary>Adds the level run that starts at a character to the sequence.</summary>
    /// <returns>The run's last character that is not passed over.</returns>
    private int AddRun(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<byte> levels, int start)
    {
        int last = start;
        for (int i = start; i < classes.Length; i++)
        {
            if (IsPassedOver(classes[i]))
            {
                continue;
            }

            if (levels[i] != levels[start])
            {
                break;
            }

            _sequence.Indices.Add(i);
            _isInSequence[i] = true;
            last = i;
        }

        return last;
    }

    /// <summary>The level of the nearest character on one side that is not passed over, or the paragraph's.</summary>
    private static byte LevelBeside(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<byte> levels, int at, int step, byte paragraph)
    {
        for (int i = at + step; i >= 0 && i < classes.Length; i += step)
        {
            if (!IsPassedOver(classes[i]))
            {
                return levels[i];
            }
        }

        return paragraph;
    }

    private static void FillPassedOver(ReadOnlySpan<BidiClass> classes, byte paragraph, Span<byte> levels)
    {
        for (int i = 0; i < classes.Length; i++)
        {
            levels[i] = IsPassedOver(classes[i]) ? i > 0 ? levels[i - 1] : paragraph : levels[i];
        }
    }

    /// <summary>
    /// Tabs and paragraph ends, the blanks and isolate controls before them and those at the end of the line, go back to
    /// the paragraph's level, so that trailing blanks stand at the end that the paragraph reads towards.
    /// </summary>
    private static void ResetSeparatorsAndTrailingBlanks(ReadOnlySpan<BidiClass> classes, byte paragraph, Span<byte> levels)
    {
        bool isTrailing = true;
        for (int i = classes.Length - 1; i >= 0; i--)
        {
            bool isSeparator = classes[i] is BidiClass.SegmentSeparator or BidiClass.ParagraphSeparator;
            isTrailing = isSeparator || (isTrailing && IsBlank(classes[i]));
            levels[i] = isTrailing ? paragraph : levels[i];
        }
    }

    private static bool IsBlank(BidiClass type) =>
        type is BidiClass.Whitespace or BidiClass.PopDirectionalIsolate || IsIsolateInitiator(type) || IsPassedOver(type);

    /// <summary>An entry of the stack of explicit embeddings.</summary>
    /// <param name="Override">Left or Right where an override holds, otherwise OtherNeutral.</param>
    private readonly record struct Embedding(byte Level, BidiClass Override, bool IsIsolate);

    /// <summary>The explicit controls that went beyond the deepest level, and the isolates that did not.</summary>
    private struct OverflowCounts
    {
        public int Isolates;
        public int Embeddings;
        public int ValidIsolates;
    }
}
