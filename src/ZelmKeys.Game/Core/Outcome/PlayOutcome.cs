namespace ZelmKeys.Core;

/// <summary>
/// What a finished play earned, as <see cref="PlayRecord"/> stored it in the frame that ended the play, and a watched
/// multiplier when its video reported the reward earned. The result's screens show it, and store nothing of it
/// themselves.
/// </summary>
public sealed record PlayOutcome
{
    /// <summary>No play has ended since the start.</summary>
    public static readonly PlayOutcome None = new();

    public bool IsWon { get; init; }

    /// <summary>The coins that the win paid before any multiplier; 0 for a loss.</summary>
    public int Coins { get; init; }

    /// <summary>The song's best score before this play; <see cref="HighScoreRecords.DefHighscore"/> when it had none.</summary>
    public int PreviousHighScore { get; init; } = HighScoreRecords.DefHighscore;

    /// <summary>Whether the play was won while the song's record in the mode's measure was still below full.</summary>
    public bool IsFirstWin { get; init; }

    /// <summary>The play's score.</summary>
    public int Score { get; init; }

    /// <summary>The duel's notes that the win credited.</summary>
    public int DuelNotes { get; init; }

    /// <summary>The concert-hall materials that the play collected.</summary>
    public int Materials { get; init; }

    /// <summary>The materials that a first win added, once building had opened before this song.</summary>
    public int BonusMaterials { get; init; }

    /// <summary>
    /// Whether Next takes the materials to the concert hall: building had opened before this song, and a hall is left to
    /// build. Then they are owed to the hall until it has them.
    /// </summary>
    public bool LeadsToHall { get; init; }

    /// <summary>What a rewarded video multiplied the loot by; 1 until one is watched.</summary>
    public float Multiplier { get; init; } = 1;

    /// <summary>The play's materials with the bonus, multiplied.</summary>
    public int TotalMaterials => (int)(Multiplier * (Materials + BonusMaterials));

    /// <summary>What the multiplier added to the coins.</summary>
    public int ExtraCoins => (int)((Multiplier - 1) * Coins);

    /// <summary>Whether the play beat the song's best score.</summary>
    public bool IsNewBest => Score > Math.Max(PreviousHighScore, 0);
}
