namespace ZelmKeys.Engine.Widgets;

/// <summary>Looks up a character's bidirectional properties in the tables drawn from the Unicode Character Database.</summary>
internal static class BidiCharacter
{
    /// <summary>What a character that is no bracket pairs by.</summary>
    public const int NoBracket = -1;

    public static BidiClass ClassOf(int codePoint)
    {
        int run = BidiTables.ClassStarts.BinarySearch(codePoint);
        run = run >= 0 ? run : ~run - 1;
        return run >= 0 ? (BidiClass)BidiTables.ClassValues[run] : BidiClass.Left;
    }

    /// <summary>
    /// The key that a bracket pairs by, the same for both of a pair and for their canonical equivalents, or
    /// <see cref="NoBracket"/>; and whether it opens its pair.
    /// </summary>
    public static (int Key, bool Opens) BracketOf(int codePoint)
    {
        int index = BidiTables.Brackets.BinarySearch(codePoint);
        return index >= 0 ? (BidiTables.BracketKeys[index], BidiTables.BracketOpens[index]) : (NoBracket, false);
    }

    /// <summary>The character drawn in its place where it reads from right to left: its mirrored twin, or itself.</summary>
    public static int MirrorOf(int codePoint)
    {
        int index = BidiTables.Mirrored.BinarySearch(codePoint);
        return index >= 0 ? BidiTables.Mirrors[index] : codePoint;
    }
}
