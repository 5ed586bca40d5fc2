namespace ZelmKeys.Services;

/// <summary>The name under which the player appears on the profile and the leaderboard.</summary>
public static class PlayerName
{
    public const string Key = "name";

    private const int IdLength = 7;

    /// <summary>Names a player who has no name yet after the end of their device id.</summary>
    internal static void EnsureDefault(string? deviceId)
    {
        if (!Prefs.HasKey(Key) && deviceId is { Length: >= IdLength })
        {
            Prefs.SetString(Key, $"user_{deviceId[^IdLength..]}");
        }
    }
}
