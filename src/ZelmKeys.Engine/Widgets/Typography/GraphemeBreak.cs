namespace ZelmKeys.Engine.Widgets;

/// <summary>A code point's part in where a character as a reader sees it begins and ends, as the Unicode data names it.</summary>
internal enum GraphemeBreak : byte
{
    Other,
    CarriageReturn,
    LineFeed,
    Control,
    Extend,
    ZeroWidthJoiner,
    RegionalIndicator,
    Prepend,
    SpacingMark,

    /// <summary>A Hangul leading consonant.</summary>
    HangulL,

    /// <summary>A Hangul vowel.</summary>
    HangulV,

    /// <summary>A Hangul trailing consonant.</summary>
    HangulT,

    /// <summary>A Hangul syllable of a leading consonant and a vowel.</summary>
    HangulLV,

    /// <summary>A Hangul syllable that also has a trailing consonant.</summary>
    HangulLVT,
}
