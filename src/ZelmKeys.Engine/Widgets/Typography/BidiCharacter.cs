namespace ZelmKeys.Engine.Widgets;

/// <summary>Looks up a character's bidirectional properties in the tables drawn from the Unicode Character Database.</summary>
internal static class BidiCharacter
{
    /// <summary>What a character that is no bracket pairs by.</summary>
    public const int NoBracket = -1;

    public static BidiClass ClassOf(int codePoint)
    {
        int run = LastAtMost(BidiTables.ClassStarts, codePoint);
        return run >= 0 ? (BidiClass)BidiTables.ClassValues[run] : BidiClass.Left;
    }

    /// <summary>
    /// The key that a bracket pairs by, the same for both of a pair and for their canonical equivalents, or
    /// <see cref="NoBracket"/>; and whether it opens its pair.
    /// </summary>
    public static (int Key, bool Opens) BracketOf(int codePoint)
    {
        int index = LastAtMost(BidiTables.Brackets, codePoint);
        return index >= 0 && BidiTables.Brackets[index] == codePoint
            ? (BidiTables.BracketKeys[index], BidiTables.BracketOpens[index])
            : (NoBracket, false);
    }

    /// <summary>The character drawn in its place where it reads from right to left: its mirrored twin, or itself.</summary>
    public static int MirrorOf(int codePoint)
    {
        int index = LastAtMost(BidiTables.Mirrored, codePoint);
        return index >= 0 && BidiTables.Mirrored[index] == codePoint ? BidiTables.Mirrors[index] : codePoint;
    }

    /// <summary>
    /// The index of the last value in the ascending list that is no greater than the one sought, or -1. The span's own
    /// search boxes the value that it seeks, and a label is laid out again each time its text changes.
    /// </summary>
    private static int LastAtMost(ReadOnlySpan<int> sorted, int value)
    {
        int low = 0, high = sorted.Length - 1;
        while (low <= high)
        {
            int middle = low + ((high - low) / 2);
            (low, high) = sorted[middle] <= value ? (middle + 1, high) : (low, middle - 1);
        }

        return high;
    }
}
