namespace ZelmKeys.Engine.Widgets;

/// <summary>The directional types of characters that the bidirectional ordering tells apart.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left to right: Latin, Devanagari, Han and most other letters.</summary>
    Left,

    /// <summary>Right to left: Hebrew and the like.</summary>
    Right,

    /// <summary>Arabic letters, which are right to left and turn the digits after them Arabic.</summary>
    ArabicLetter,

    /// <summary>European digits.</summary>
    EuropeanNumber,

    /// <summary>A plus or minus sign.</summary>
    EuropeanSeparator,

    /// <summary>What goes with a number: currency, percent, degree and number signs.</summary>
    EuropeanTerminator,

    /// <summary>Arabic-Indic digits and their separators.</summary>
    ArabicNumber,

    /// <summary>A comma, a point, a colon or a slash between digits.</summary>
    CommonSeparator,

    /// <summary>A mark that takes the direction of the character it sits on.</summary>
    NonspacingMark,

    /// <summary>A character that has no direction of its own, such as a joiner.</summary>
    BoundaryNeutral,

    /// <summary>A line break, which ends a paragraph.</summary>
    ParagraphSeparator,

    Whitespace,

    /// <summary>Punctuation, symbols, pictures: whatever takes the direction of its surroundings.</summary>
    OtherNeutral,
}
