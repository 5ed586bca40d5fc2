/*
 * Maps each request of the game to an address, a header and a record, and leaves the transport to
 * API. Calls to the game's server first ask the one Authentication for a bearer header, which
 * refreshes the token; calls to the public services send none. Analytics and ratings go out only
 * when signed in. GetGeoLocation leads on to GetCurrentDatetimeByIP, which sets the TimeManager's
 * anchor.
 */
using System.Globalization;

namespace ZelmKeys.Events;

/// <summary>The endpoints of the game's server and of the public services.</summary>
public sealed class ApiCaller(OnlineSettings settings) : IApiCall
{
    public const string AllCountries = "all";

    private readonly Authentication _authentication = new(settings.BaseUrl + "/api/v1/authentication");
    private readonly string _leaderboardEndpoint = settings.BaseUrl + "/api/zk3/leaderboard";
    private readonly string _analyticEndpoint = settings.BaseUrl + "/api/zk3/analytic";
    private readonly string _ratingEndpoint = settings.BaseUrl + "/api/zk3/rating";
    /// <summary>
    /// Set by the first successful upload and not cleared again; after a failure it stays false, so
    /// the next call tries once more.
    /// </summary>
    private bool _analyticsDataPostCompleted;

    public bool IsTokenActivated => _authentication.IsTokenActivated;

    public bool IsAuthenticating => _authentication.IsAuthenticating;

    /// <summary>
    /// The invariant culture keeps digits and calendar the same whatever the device's language.
    /// </summary>
    private static string LocalMinute => Host.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// The caller cannot await this and learns the outcome only from the callback; a callback left
    /// null is skipped.
    /// </summary>
    public async void InitAuthentication(Action? onSuccess = null, Action? onFailed = null)
    {
        Log.Info("InitAuthentication called");
        (await _authentication.SignIn() ? onSuccess : onFailed)?.Invoke();
    }

    public async Task<ApiResult<UserProfileResponse>> UserProfile(UserProfile profile, CancellationToken cancellation = default) =>
        await API.Post<UserProfileResponse, UserProfile>(
            _leaderboardEndpoint, await _authentication.GetTokenHeader(), profile, cancellation);

    public async Task<ApiResult<LeaderBoardReponse>> LeaderBoard(string country = AllCountries, CancellationToken cancellation = default)
    {
        // "all" sends no query, while "de" gives "?country=de". Escaping keeps a character such as
        // "&" from starting another parameter.
        string query = country == AllCountries ? "" : $"?country={Uri.EscapeDataString(country)}";
        return await API.Get<LeaderBoardReponse>(_leaderboardEndpoint + query, await _authentication.GetTokenHeader(), cancellation);
    }

    public async void PostAnalyticsData(CancellationToken cancellation = default)
    {
        Dictionary<string, string> header = await _authentication.GetTokenHeader();
        // Checked after the wait for the header, so a sign-in completed in the meantime counts.
        if (IsTokenActivated && !_analyticsDataPostCompleted)
        {
            ApiResult<SimpleResponse> result = await API.Post<SimpleResponse, AnalyticsRequests>(
                _analyticEndpoint, header, AnalyticsRequests.Collect(LocalMinute), cancellation);
            // Or-assignment keeps an earlier success when an overlapping upload fails.
            _analyticsDataPostCompleted |= !result.IsError;
        }
    }

    public async void PostRating(int starCount, string feedback, CancellationToken cancellation = default)
    {
        Dictionary<string, string> header = await _authentication.GetTokenHeader();
        if (IsTokenActivated)
        {
            await API.Post<SimpleResponse, RatingRequest>(
                _ratingEndpoint, header, new(starCount, feedback, LocalMinute), cancellation);
        }
    }

    public async Task<string> GetGeoLocation(CancellationToken cancellation = default)
    {
        ApiResult<GeoLocationResponse> result = await API.Get<GeoLocationResponse>(settings.GeoLocationUrl, null, cancellation);
        // Returns before anything is stored, so a failed look-up leaves the last known country and
        // address in the preferences.
        if (result.IsError)
        {
            return "";
        }

        Prefs.SetString(Constants.CountryCode, result.ResponseData.Country);
        Prefs.SetString(Constants.IpGetCountry, result.ResponseData.Ip);
        // Not awaited: the country is returned while the time is still being asked, and a failure
        // there does not affect it.
        GetCurrentDatetimeByIP(result.ResponseData.Ip, cancellation);
        return result.ResponseData.Country;
    }

    public async void GetCurrentDatetimeByIP(string ipAddress, CancellationToken cancellation = default)
    {
        string uri = $"{settings.TimeApiUrl}?ipAddress={Uri.EscapeDataString(ipAddress)}";
        ApiResult<TimeApiResponse> result = await API.Get<TimeApiResponse>(uri, null, cancellation);
        // After a failed call or an unreadable time the previous anchor stays in force.
        if (!result.IsError && DateTime.TryParse(result.ResponseData.DateTime, CultureInfo.InvariantCulture, out DateTime now))
        {
            TimeManager.AnchorTo(now);
        }
    }
}
