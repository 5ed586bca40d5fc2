namespace ZelmKeys.Events;

/// <summary>The best players, and where this one stands.</summary>
public sealed class LeaderBoard
{
    /// <summary>Best first.</summary>
    public List<UserProfile?> Leaders { get; set; } = [];

    public UserProfile Me { get; set; } = new();

    /// <summary>This player's place; 1 is the best.</summary>
    public int Rank { get; set; }
}
