namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Tells, one code point after another, where a character as a reader sees it begins: Unicode's extended grapheme
/// clusters, with the conjuncts of the Indic scripts held together, so that a caret never stands inside a letter and its
/// marks, a conjunct, an emoji joined by zero-width joiners or a flag.
/// </summary>
internal struct GraphemeBreaker
{
    private const int BreakMask = 0xF;
    private const int PictographicBit = 1 << 4;
    private const int ConjunctShift = 5;

    private GraphemeBreak _previous;
    private bool _hasStarted;

    /// <summary>How many regional indicators stand in a row up to the last code point: two of them are one flag.</summary>
    private int _regionalIndicators;

    private Emoji _emoji;
    private Conjunct _conjunct;

    /// <summary>How far an emoji that a zero-width joiner may join to the next one has come.</summary>
    private enum Emoji : byte
    {
        None,

        /// <summary>An extended pictographic, and its extending marks.</summary>
        Pictograph,

        /// <summary>Then the joiner.</summary>
        Joined,
    }

    /// <summary>How far a conjunct that may take the next consonant has come.</summary>
    private enum Conjunct : byte
    {
        None,

        /// <summary>A consonant, and marks that extend it.</summary>
        Consonant,

        /// <summary>Then a linking mark, and any more marks.</summary>
        Linked,
    }

    /// <summary>Takes the next code point, and says whether a new character begins with it.</summary>
    public bool BreaksBefore(int codePoint)
    {
        int properties = PropertiesOf(codePoint);
        var current = (GraphemeBreak)(properties & BreakMask);
        var conjunct = (ConjunctBreak)(properties >> ConjunctShift);
        bool isPictographic = (properties & PictographicBit) != 0;
        bool breaks = !_hasStarted || Breaks(current, conjunct, isPictographic);

        _hasStarted = true;
        _previous = current;
        _regionalIndicators = current == GraphemeBreak.RegionalIndicator ? _regionalIndicators + 1 : 0;
        _emoji = isPictographic ? Emoji.Pictograph
            : _emoji == Emoji.Pictograph && current == GraphemeBreak.Extend ? Emoji.Pictograph
            : _emoji == Emoji.Pictograph && current == GraphemeBreak.ZeroWidthJoiner ? Emoji.Joined
            : Emoji.None;
        _conjunct = conjunct == ConjunctBreak.Consonant ? Conjunct.Consonant
            : _conjunct != Conjunct.None && conjunct == ConjunctBreak.Linker ? Conjunct.Linked
            : _conjunct != Conjunct.None && conjunct == ConjunctBreak.Extend ? _conjunct
            : Conjunct.None;
        return breaks;
    }

    private static int PropertiesOf(int codePoint)
    {
        int run = GraphemeTables.Starts.BinarySearch(codePoint);
        return GraphemeTables.Values[run >= 0 ? run : ~run - 1];
    }

    private static bool IsLineEnd(GraphemeBreak property) =>
        property is GraphemeBreak.Control or GraphemeBreak.CarriageReturn or GraphemeBreak.LineFeed;

    /// <summary>The rules in Unicode's order: the first that speaks decides.</summary>
    private readonly bool Breaks(GraphemeBreak current, ConjunctBreak conjunct, bool isPictographic) =>
        (_previous, current) switch
        {
            (GraphemeBreak.CarriageReturn, GraphemeBreak.LineFeed) => false,
            _ when IsLineEnd(_previous) || IsLineEnd(current) => true,
            (GraphemeBreak.HangulL, GraphemeBreak.HangulL or GraphemeBreak.HangulV or GraphemeBreak.HangulLV or GraphemeBreak.HangulLVT) => false,
            (GraphemeBreak.HangulLV or GraphemeBreak.HangulV, GraphemeBreak.HangulV or GraphemeBreak.HangulT) => false,
            (GraphemeBreak.HangulLVT or GraphemeBreak.HangulT, GraphemeBreak.HangulT) => false,
            (_, GraphemeBreak.Extend or GraphemeBreak.ZeroWidthJoiner or GraphemeBreak.SpacingMark) => false,
            (GraphemeBreak.Prepend, _) => false,
            _ when conjunct == ConjunctBreak.Consonant && _conjunct == Conjunct.Linked => false,
            _ when isPictographic && _emoji == Emoji.Joined => false,
            (GraphemeBreak.RegionalIndicator, GraphemeBreak.RegionalIndicator) => _regionalIndicators % 2 == 0,
            _ => true,
        };
}
