/*
 * Looks up two separate price lists and adds what they give, so a change in one never touches the
 * other.
 */
namespace ZelmKeys.Economy;

/// <summary>A won song pays its play mode's coins plus its difficulty's.</summary>
public sealed class SongCompletionReward
{
    public IReadOnlyList<GameModeReward> GameModes { get; init; } = [];

    public IReadOnlyList<SongDifficultyReward> Difficulties { get; init; } = [];

    /// <summary>
    /// The first matching row counts and a missing one adds 0: a mode worth 10 with an unlisted
    /// difficulty pays 10.
    /// </summary>
    public int GetValue(GameModeEnum gameMode, SongDifficulty difficulty) =>
        (GameModes.FirstOrDefault(row => row.GameMode == gameMode)?.Value ?? 0)
        + (Difficulties.FirstOrDefault(row => row.Difficulty == difficulty)?.Value ?? 0);

    public sealed record GameModeReward(GameModeEnum GameMode, int Value);

    public sealed record SongDifficultyReward(SongDifficulty Difficulty, int Value);
}
