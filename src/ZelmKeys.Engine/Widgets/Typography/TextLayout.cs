using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Shapes letters into glyphs and breaks them into lines, each put in the order in which it is seen. Lengths are in ems
/// of the text's base size, so one layout serves every scale.
/// </summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.2f;

    /// <summary>Lines are centred on their capitals, which is what the eye takes for the middle.</summary>
    public const float CapHeight = 0.7f;

    /// <summary>Keeps a box that was sized to its text from breaking the last word through rounding.</summary>
    private const float Slack = 0.002f;

    private const int FirstIdeograph = 0x2E80;

    private readonly List<int> _seenOrder = [];
    private readonly List<CaretStop> _carets = [];

    /// <summary>Whether <see cref="_carets"/> are those of the lines as they stand.</summary>
    private bool _hasCarets;

    public List<Letter> Letters { get; } = [];

    /// <summary>The glyphs of every cluster, from the left of each; a letter says where its own lie.</summary>
    public List<ShapedGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Where the caret may stand, line by line, each line's from its left.</summary>
    public List<CaretStop> Carets
    {
        get
        {
            if (!_hasCarets)
            {
                CaretStops.Find(this, _carets);
                _hasCarets = true;
            }

            return _carets;
        }
    }

    /// <summary>Whether a word was too long for a line of its own and had to be split.</summary>
    public bool SplitsAWord { get; private set; }

    public bool FitsIn(Vector2 box) =>
        // The leading above the first line and below the last holds no ink, so it may stick out.
        Size.X <= box.X + Slack && Size.Y - (LineHeight - 1) <= box.Y + Slack && !SplitsAWord;

    /// <summary>Finds the glyphs for the letters as they now stand.</summary>
    public void Shape() => TextShaper.Shape(Letters, Glyphs);

    public void BreakLines(float maxWidth)
    {
        Lines.Clear();
        _hasCarets = false;
        Size = Vector2.Zero;
        SplitsAWord = false;
        for (var start = 0; start < Letters.Count;)
        {
            var end = FindLineEnd(start, maxWidth + Slack);
            AddLine(start, end);
            start = end;
        }
    }

    /// <summary>Cuts a single line that is too wide, and ends it with an ellipsis.</summary>
    /// <returns>Whether it cut.</returns>
    public bool Truncate(float maxWidth, Font font)
    {
        if (Lines.Count != 1 || Size.X <= maxWidth + Slack)
        {
            return false;
        }

        // Letters go from the end of the text, which is its left side where it reads from right to left.
        var ellipsis = Letters[^1] with { CodePoint = '…', Picture = null };
        float room = maxWidth - (TextShaper.AdvanceOf(font.Primary, '…') * ellipsis.Size);
        float width = Size.X;
        while (true)
        {
            // A space left at the cut would stand between the last word and the ellipsis.
            while (Letters.Count > 0 && (width > room || Letters[^1].CodePoint == ' '))
            {
                width -= Letters[^1].Advance;
                Letters.RemoveAt(Letters.Count - 1);
            }

            Letters.Add(ellipsis);
            Shape();
            BreakLines(float.PositiveInfinity);
            if (Size.X <= maxWidth + Slack || Letters.Count == 1)
            {
                return true;
            }

            // A joining script's last letter takes another, often wider, shape where the word is cut: cut again.
            width = Size.X - Letters[^1].Advance;
            Letters.RemoveAt(Letters.Count - 1);
        }
    }

    private int FindLineEnd(int start, float maxWidth)
    {
        var x = 0f;
        var lastBreak = start;
        for (var i = start; i < Letters.Count; i++)
        {
            var codePoint = Letters[i].CodePoint;
            if (codePoint == '\n')
            {
                return i + 1;
            }

            x += Letters[i].Advance;
            if (x > maxWidth && codePoint != ' ' && i > start)
            {
                SplitsAWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }

            // A line never parts an emoji from its skin tone, or a letter from its marks.
            if (codePoint is ' ' or '-' or >= FirstIdeograph && (i + 1 == Letters.Count || Letters[i + 1].StartsCluster))
            {
                lastBreak = i + 1;
            }
        }

        return Letters.Count;
    }

    private void AddLine(int start, int end)
    {
        Span<Letter> letters = CollectionsMarshal.AsSpan(Letters);
        float x = 0, width = 0, size = 0;
        int shownEnd = start;
        for (int i = start; i < end; i++)
        {
            x += letters[i].Advance;
            bool isBlankAtBreak = letters[i].CodePoint is ' ' or '\n' && end < Letters.Count;
            (width, shownEnd) = isBlankAtBreak ? (width, shownEnd) : (x, i + 1);
            size = Math.Max(size, letters[i].Size);
        }

        // The blanks at a break take no room, and stand after what is seen.
        Bidi.Reorder(letters[start..shownEnd], start, _seenOrder);
        x = 0;
        foreach (int i in _seenOrder)
        {
            letters[i].X = x;
            x += letters[i].Advance;
        }

        foreach (ref Letter blank in letters[shownEnd..end])
        {
            blank.X = x;
        }

        Lines.Add(new TextLine(start, end, width, size));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + (size * LineHeight));
    }
}
