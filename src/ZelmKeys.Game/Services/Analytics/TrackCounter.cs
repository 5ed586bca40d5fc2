namespace ZelmKeys.Services;

/// <summary>
/// Stored counts of what the player has done, which only ever grow. Analytics reports them, and several features open
/// when one is high enough. A key is a text or an enumeration member, which stands for its name.
/// </summary>
public static class TrackCounter
{
    public static string BuildKey(object key) => $"eventCount.{key}";

    public static int GetCounter(object key) => Prefs.GetInt(BuildKey(key));

    /// <summary>Counts one more and returns the new count.</summary>
    public static int OnCounter(object key)
    {
        int count = GetCounter(key) + 1;
        Prefs.SetInt(BuildKey(key), count);
        return count;
    }
}
