namespace ZelmKeys.Events;

/// <summary>The leaderboards of the game's server.</summary>
public interface ILeaderBoard
{
    /// <summary>Uploads the player's entry.</summary>
    Task<ApiResult<UserProfileResponse>> UserProfile(UserProfile profile, CancellationToken cancellation = default);

    /// <summary>Reads the board of a two-letter country code, or the global one.</summary>
    Task<ApiResult<LeaderBoardReponse>> LeaderBoard(string country = ApiCaller.AllCountries, CancellationToken cancellation = default);
}
