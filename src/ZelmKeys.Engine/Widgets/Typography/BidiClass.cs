namespace ZelmKeys.Engine.Widgets;

/// <summary>The directional types of characters that the bidirectional algorithm tells apart.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left to right: Latin, Devanagari, Han and most other letters.</summary>
    Left,

    /// <summary>Right to left: Hebrew and the like.</summary>
    Right,

    /// <summary>Arabic letters, which are right to left and turn the digits after them Arabic.</summary>
    ArabicLetter,

    /// <summary>European digits, and the digits of most scripts that are written from left to right.</summary>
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

    /// <summary>A character that has no direction of its own, such as a joiner, and that the ordering passes over.</summary>
    BoundaryNeutral,

    /// <summary>A line break, which ends a paragraph.</summary>
    ParagraphSeparator,

    /// <summary>A tab, which goes back to the paragraph's direction.</summary>
    SegmentSeparator,

    Whitespace,

    /// <summary>Punctuation, symbols, pictures: whatever takes the direction of its surroundings.</summary>
    OtherNeutral,

    LeftToRightEmbedding,

    LeftToRightOverride,

    RightToLeftEmbedding,

    RightToLeftOverride,

    /// <summary>Ends the innermost embedding or override.</summary>
    PopDirectionalFormat,

    LeftToRightIsolate,

    RightToLeftIsolate,

    /// <summary>An isolate that takes its direction from the first strong letter inside it.</summary>
    FirstStrongIsolate,

    /// <summary>Ends the innermost isolate, and every embedding inside it.</summary>
    PopDirectionalIsolate,
}
