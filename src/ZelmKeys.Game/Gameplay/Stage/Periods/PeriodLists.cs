namespace ZelmKeys.Gameplay;

internal static class PeriodLists
{
    /// <summary>The entry for a period; a list that is too short repeats its last one.</summary>
    public static T ForPeriod<T>(this IReadOnlyList<T> entries, int period) => entries[Math.Clamp(period, 0, entries.Count - 1)];
}
