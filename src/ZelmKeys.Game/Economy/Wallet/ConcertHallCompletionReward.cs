/*
 * Looks up a hall's coins by its id; the first matching row wins, and an id without a row pays 0.
 */
namespace ZelmKeys.Economy;

/// <summary>The coins that each finished concert hall pays.</summary>
public sealed class ConcertHallCompletionReward
{
    public IReadOnlyList<ConcertHallRewardConfig> ConcertHallRewards { get; init; } = [];

    public int GetValue(string concertHallId) =>
        ConcertHallRewards.FirstOrDefault(row => row.ConcertHallId == concertHallId)?.Value ?? 0;

    public sealed record ConcertHallRewardConfig(string ConcertHallId, int Value);
}
