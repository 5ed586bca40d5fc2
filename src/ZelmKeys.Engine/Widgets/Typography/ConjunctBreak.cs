namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// A code point's part in the conjuncts of the Indic scripts, which join consonants through a linking mark (a virama)
/// into one character as the reader sees it.
/// </summary>
internal enum ConjunctBreak : byte
{
    None,
    Linker,
    Consonant,
    Extend,
}
