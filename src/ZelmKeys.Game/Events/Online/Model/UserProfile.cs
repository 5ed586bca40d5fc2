namespace ZelmKeys.Events;

/// <summary>A player as the leaderboard shows them. Other players' texts come from outside and are never markup.</summary>
public sealed record UserProfile
{
    public string Username { get; set; } = "";

    /// <summary>A two-letter country code.</summary>
    public string Country { get; set; } = "";

    public int Avatar { get; set; }

    /// <summary>The id of the banner.</summary>
    public int Cover { get; set; }

    public int TotalScore { get; set; }

    public int TotalStar { get; set; }

    public int TotalTrophy { get; set; }

    public int TotalPerfect { get; set; }

    public List<BestScoreInfo> BestScore { get; set; } = [];

    public int TotalWin { get; set; }

    /// <summary>In percent.</summary>
    public float WinRate { get; set; }

    public int EndlessComplete { get; set; }

    public Progress Progress { get; set; }

    public Stats Stats { get; set; }
}
