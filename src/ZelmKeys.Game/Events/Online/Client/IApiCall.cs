namespace ZelmKeys.Events;

/// <summary>What the game asks of its server and of the public services. Every call ends on the main loop, and none throws.</summary>
public interface IApiCall
{
    /// <summary>Whether the player has signed in. It stays so for the rest of the run.</summary>
    bool IsTokenActivated { get; }

    bool IsAuthenticating { get; }

    /// <summary>Starts signing in. Exactly one of the callbacks runs: at once when the credentials are missing, else later.</summary>
    void InitAuthentication(Action? onSuccess = null, Action? onFailed = null);

    /// <summary>Uploads the player's entry of the leaderboard.</summary>
    Task<ApiResult<UserProfileResponse>> UserProfile(UserProfile profile, CancellationToken cancellation = default);

    /// <summary>Reads the board of a two-letter country code, or the global one.</summary>
    Task<ApiResult<LeaderBoardReponse>> LeaderBoard(string country = ApiCaller.AllCountries, CancellationToken cancellation = default);

    /// <summary>Uploads the play history and a summary of the install, unless signed out or done in this run.</summary>
    void PostAnalyticsData(CancellationToken cancellation = default);

    /// <summary>Sends a rating, unless signed out.</summary>
    void PostRating(int starCount, string feedback, CancellationToken cancellation = default);

    /// <summary>Looks up and stores the player's country and public address, then asks the time there.</summary>
    /// <returns>The country code; empty when the look-up failed.</returns>
    Task<string> GetGeoLocation(CancellationToken cancellation = default);

    /// <summary>Asks the time at an address, and anchors <see cref="TimeManager"/> to the answer.</summary>
    void GetCurrentDatetimeByIP(string ipAddress, CancellationToken cancellation = default);
}
