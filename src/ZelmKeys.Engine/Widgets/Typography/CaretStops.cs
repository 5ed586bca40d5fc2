using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Finds where the caret may stand in a laid-out text, and where the arrow keys take it. It stands only between
/// characters as a reader sees them (<see cref="GraphemeBreaker"/>), and each stop is an edge between two of them as they
/// are drawn, so the caret moves the way the arrow points also where the text reads from right to left. Where a
/// direction changes, the letters beside an edge are not neighbours in the order written: the edge then belongs to the
/// character of the run embedded more deeply, so that what is typed there appears there.
/// </summary>
internal static class CaretStops
{
    private static readonly List<Seen> Characters = [];

    /// <summary>The letters of a line that begin a character as it is seen, and the index after the line's last one.</summary>
    private static readonly List<int> Starts = [];

    /// <summary>Writes the stops of every line, each line's from its left.</summary>
    public static void Find(TextLayout layout, List<CaretStop> stops)
    {
        stops.Clear();
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            TextLine line = layout.Lines[l];
            bool readsRightToLeft = ParagraphReadsRightToLeft(layout.Letters, line.Start);
            FindCharacters(layout.Letters, line);
            if (Characters.Count == 0)
            {
                stops.Add(new CaretStop(line.Start, 0, l, readsRightToLeft));
                continue;
            }

            Characters.Sort(static (a, b) => a.Left != b.Left ? a.Left.CompareTo(b.Left)
                : a.Right != b.Right ? a.Right.CompareTo(b.Right)
                : (a.ReadsRightToLeft ? b.Start : a.Start).CompareTo(a.ReadsRightToLeft ? a.Start : b.Start));
            stops.Add(new CaretStop(Characters[0].LeftEdge, Characters[0].Left, l, readsRightToLeft));
            for (int k = 1; k < Characters.Count; k++)
            {
                (Seen left, Seen right) = (Characters[k - 1], Characters[k]);
                int letter = right.Level > left.Level ? right.LeftEdge : left.RightEdge;
                stops.Add(new CaretStop(letter, (left.Right + right.Left) / 2, l, readsRightToLeft));
            }

            stops.Add(new CaretStop(Characters[^1].RightEdge, Characters[^1].Right, l, readsRightToLeft));
        }
    }

    /// <summary>
    /// The letter before which the caret stands after one step to the left or the right from before the given one. At a
    /// line's end the step goes on to the line before or after it, as the paragraph reads.
    /// </summary>
    /// <param name="from">The stop that the caret is drawn at.</param>
    public static int Beside(List<CaretStop> stops, int from, bool toTheLeft)
    {
        CaretStop at = stops[from];
        for (int next = from + (toTheLeft ? -1 : 1); next >= 0 && next < stops.Count && stops[next].Line == at.Line; next += toTheLeft ? -1 : 1)
        {
            if (stops[next].Letter != at.Letter)
            {
                return stops[next].Letter;
            }
        }

        // Off the line's end: on through the paragraph, to the nearest place in the line before or after.
        bool forward = toTheLeft == at.ReadsRightToLeft;
        int line = at.Line + (forward ? 1 : -1);
        IEnumerable<int> there = stops.Where(stop => stop.Line == line).Select(stop => stop.Letter);
        return forward
            ? there.Where(letter => letter > at.Letter).DefaultIfEmpty(at.Letter).Min()
            : there.Where(letter => letter < at.Letter).DefaultIfEmpty(at.Letter).Max();
    }

    /// <summary>A paragraph reads from right to left when its first strong letter does, and then none of it lies below level 1.</summary>
    private static bool ParagraphReadsRightToLeft(List<Letter> letters, int lineStart)
    {
        int start = lineStart, end = lineStart;
        while (start > 0 && letters[start - 1].CodePoint != '\n')
        {
            start--;
        }

        while (end < letters.Count && letters[end].CodePoint != '\n')
        {
            end++;
        }

        byte lowest = byte.MaxValue;
        foreach (Letter letter in CollectionsMarshal.AsSpan(letters)[start..end])
        {
            lowest = Math.Min(lowest, letter.Level);
        }

        return lowest != byte.MaxValue && (lowest & 1) != 0;
    }

    /// <summary>
    /// Finds the characters of a line as they are seen. Where the shaper drew several of them as one cluster, as in a
    /// ligature, they share its width equally, in the order in which it reads.
    /// </summary>
    private static void FindCharacters(List<Letter> letters, TextLine line)
    {
        Characters.Clear();
        int end = line.End > line.Start && letters[line.End - 1].CodePoint == '\n' ? line.End - 1 : line.End;
        var breaker = new GraphemeBreaker();
        Starts.Clear();
        for (int i = line.Start; i < end; i++)
        {
            if (breaker.BreaksBefore(letters[i].CodePoint))
            {
                Starts.Add(i);
            }
        }

        Starts.Add(end);
        for (int first = 0; first + 1 < Starts.Count;)
        {
            // A piece ends where a character begins that also begins a drawn cluster.
            int last = first + 1;
            while (last + 1 < Starts.Count && !letters[Starts[last]].StartsCluster)
            {
                last++;
            }

            AddPiece(letters, Starts, first, last);
            first = last;
        }
    }

    /// <summary>Adds the characters from the first start to the last, which the shaper drew as clusters of their own.</summary>
    private static void AddPiece(List<Letter> letters, List<int> starts, int first, int last)
    {
        float left = float.MaxValue, right = float.MinValue;
        for (int i = starts[first]; i < starts[last]; i++)
        {
            if (letters[i].StartsCluster)
            {
                (left, right) = (Math.Min(left, letters[i].X), Math.Max(right, letters[i].X + letters[i].Advance));
            }
        }

        (left, right) = left > right ? (letters[starts[first]].X, letters[starts[first]].X) : (left, right);
        byte level = letters[starts[first]].Level;
        float share = (right - left) / (last - first);
        for (int c = first; c < last; c++)
        {
            float near = share * (c - first), far = share * (c - first + 1);
            (float from, float to) = (level & 1) != 0 ? (right - far, right - near) : (left + near, left + far);
            Characters.Add(new Seen(starts[c], starts[c + 1], from, to, level));
        }
    }

    /// <summary>A character as it is seen on its line.</summary>
    /// <param name="End">The index after its last letter.</param>
    /// <param name="Left">Its left edge, in ems from the line's left.</param>
    private readonly record struct Seen(int Start, int End, float Left, float Right, byte Level)
    {
        public bool ReadsRightToLeft => (Level & 1) != 0;

        /// <summary>The letter before which the caret stands on its left edge.</summary>
        public int LeftEdge => ReadsRightToLeft ? End : Start;

        public int RightEdge => ReadsRightToLeft ? Start : End;
    }
}
