namespace ZelmKeys.Events;

/// <summary>The answer to a request for a leaderboard.</summary>
public sealed class LeaderBoardReponse : SimpleResponse
{
    public LeaderBoard Data { get; init; } = new();
}
