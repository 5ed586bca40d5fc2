using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Widgets;

/// <summary>Breaks letters into lines. Lengths are in ems of the text's base size, so one layout serves every scale.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.2f;

    /// <summary>Lines are centred on their capitals, which is what the eye takes for the middle.</summary>
    public const float CapHeight = 0.7f;

    /// <summary>Keeps a box that was sized to its text from breaking the last word through rounding.</summary>
    private const float Slack = 0.002f;

    private const int FirstIdeograph = 0x2E80;

    public List<Letter> Letters { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own and had to be split.</summary>
    public bool SplitsAWord { get; private set; }

    public bool FitsIn(Vector2 box) =>
        // The leading above the first line and below the last holds no ink, so it may stick out.
        Size.X <= box.X + Slack && Size.Y - (LineHeight - 1) <= box.Y + Slack && !SplitsAWord;

    public void BreakLines(float maxWidth)
    {
        Lines.Clear();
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
    public void Truncate(float maxWidth, Font font)
    {
        if (Lines.Count != 1 || Size.X <= maxWidth + Slack)
        {
            return;
        }

        var ellipsis = Letters[^1] with { CodePoint = '…', Glyph = font.GetGlyph('…'), Picture = null };
        while (Letters.Count > 0 && Letters[^1].X + Letters[^1].Advance + ellipsis.Advance > maxWidth)
        {
            Letters.RemoveAt(Letters.Count - 1);
        }

        Letters.Add(ellipsis);
        BreakLines(float.PositiveInfinity);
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

            if (codePoint is ' ' or '-' or >= FirstIdeograph)
            {
                lastBreak = i + 1;
            }
        }

        return Letters.Count;
    }

    private void AddLine(int start, int end)
    {
        float x = 0, width = 0, size = 0;
        foreach (ref var letter in CollectionsMarshal.AsSpan(Letters)[start..end])
        {
            letter.X = x;
            x += letter.Advance;
            var isBlankAtBreak = letter.CodePoint is ' ' or '\n' && end < Letters.Count;
            width = isBlankAtBreak ? width : x;
            size = Math.Max(size, letter.Size);
        }

        Lines.Add(new TextLine(start, end, width, size));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + (size * LineHeight));
    }
}
