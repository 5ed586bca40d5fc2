namespace ZelmKeys.Core;

/// <summary>
/// What a finished play earned, as <see cref="PlayRecord"/> stored it in the frame that ended the play. The result's
/// screens show it, and store nothing of it themselves.
/// </summary>
public sealed record PlayOutcome
{
    /// <summary>No play has ended since the start.</summary>
    public static readonly PlayOutcome None = new();

    public bool IsWon { get; init; }

    /// <summary>The coins that the win paid; 0 for a loss.</summary>
    public int Coins { get; init; }

    /// <summary>The song's best score before this play; <see cref="HighScoreRecords.DefHighscore"/> when it had none.</summary>
    public int PreviousHighScore { get; init; } = HighScoreRecords.DefHighscore;

    /// <summary>Whether the play was won while the song's record in the mode's measure was still below full.</summary>
    public bool IsFirstWin { get; init; }

    /// <summary>The play's score.</summary>
    public int Score { get; init; }

    /// <summary>Whether the play beat the song's best score.</summary>
    public bool IsNewBest => Score > Math.Max(PreviousHighScore, 0);
}
