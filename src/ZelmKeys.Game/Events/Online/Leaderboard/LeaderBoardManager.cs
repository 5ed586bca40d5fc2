/*
 * Fetches the global and the country board, uploads the player's profile, and stores the latest of
 * each as JSON in Prefs, from where FirstFrame restores them. GetDataOnOpenLeaderboard is the way
 * in for the screen: it makes sure of a token, then loads the board, or uploads the profile and
 * loads the board after that. Listeners hear the outcome through the static events and then read
 * the board from the getters. Loads of both boards draw on one counter, and once that is spent,
 * neither loads nor uploads go out.
 */
namespace ZelmKeys.Events;

/// <summary>
/// Keeps the two leaderboards and the player's uploaded profile, caches them between runs, and limits how many boards a
/// run may load.
/// </summary>
public sealed class LeaderBoardManager : Singleton<LeaderBoardManager>
{
    /// <summary>
    /// The spelling is part of the stored data: under another key, a profile saved by an earlier
    /// run would not be found.
    /// </summary>
    private const string ProfileKey = "loaderboard.profile_cached_data";

    private readonly CachedBoard _global = new("loaderboard.cached_data");
    private readonly CachedBoard _country = new("loaderboard.country_cached_data");
    private readonly bool _hasServer = OnlineSettings.Load().BaseUrl.Length > 0;
    private UserProfile _userProfile = new();
    private int _maxRefreshLeaderboardCount = 5;
    /// <summary>
    /// Counts successful loads of either board; a failed request costs nothing. Nothing here sets
    /// it back to 0.
    /// </summary>
    private int _refreshLeaderboardCount;
    /// <summary>
    /// Starts true, so a restored profile still counts as stale until an upload succeeds in this
    /// run.
    /// </summary>
    private bool _userprofileNeedUpdate = true;
    private bool _updatingProfile;

    public static event Action<LeaderBoardType>? OnLeaderboardLoaded;

    /// <summary>A load or an upload has ended without a new board.</summary>
    public static event Action<LeaderBoardType>? OnLoadingCancel;

    /// <summary>The board that the screen shows, and reopens on.</summary>
    public static LeaderBoardType CurrentLeaderBoardType { get; set; } = LeaderBoardType.Country;

    public bool IsRefreshedCountMax => _refreshLeaderboardCount >= _maxRefreshLeaderboardCount;

    public bool IsLoadingLeaderboard => _global.IsLoading;

    public bool IsLoadingCountryLeaderboard => _country.IsLoading;

    public bool IsUpdating => _updatingProfile || IsLoadingLeaderboard || IsLoadingCountryLeaderboard;

    protected override bool Persists => true;

    /// <summary>
    /// The load limit stops uploads too: with a maximum of 5, the fifth successful load makes this
    /// false for both.
    /// </summary>
    private bool MayCallServer => API.Caller.IsTokenActivated && !IsRefreshedCountMax;

    /// <summary>
    /// Load replaces the board object rather than filling it, so a caller that keeps the result
    /// must ask again after OnLeaderboardLoaded.
    /// </summary>
    public LeaderBoard GetLeaderBoard() => _global.Board;

    public LeaderBoard GetCountryLeaderBoard() => _country.Board;

    /// <summary>
    /// The profile last accepted by the server or restored from the cache, not the progress made
    /// since.
    /// </summary>
    public UserProfile GetCachedProfile() => _userProfile;

    /// <summary>Whether the server's copy of the profile is stale.</summary>
    public bool IsUserProfileNeedUpdate() => _userprofileNeedUpdate;

    public void SetUserProfileNeedUpdate() => _userprofileNeedUpdate = true;

    /// <summary>Whether the current board is stale.</summary>
    public bool IsLeaderBoardNeedUpdate() => BoardOf(CurrentLeaderBoardType).NeedsUpdate;

    public void SetLeaderBoardNeedUpdate() => _global.NeedsUpdate = _country.NeedsUpdate = true;

    /// <summary>Brings the current board up to date, signing in first if need be. One of the two events tells the outcome.</summary>
    /// <param name="noInternetCallback">Runs instead, when the player has closed the error that says there is no connection.</param>
    public void GetDataOnOpenLeaderboard(bool isPostProfileData = false, Action? noInternetCallback = null)
    {
        // Captured now because the connection check and the sign-in end later, when the player may
        // have changed tabs. A direct load and a failed sign-in then still name the board that was
        // asked for.
        LeaderBoardType type = CurrentLeaderBoardType;
        if (API.Caller.IsTokenActivated)
        {
            Refresh();
        }
        else if (_hasServer)
        {
            NetworkStatusChecker.Instance.CheckInternetConnection(SignIn, ShowNetworkError);
        }
        else
        {
            ShowNetworkError();
        }

        void Refresh()
        {
            if (isPostProfileData)
            {
                UpdateUserProfileToServer(getLeaderBoardOnSuccess: true);
            }
            else
            {
                FetchCurrentLeaderboardData(type);
            }
        }

        void SignIn() => API.Caller.InitAuthentication(Refresh, () => OnLoadingCancel?.Invoke(type));

        void ShowNetworkError() => PopupManager.ShowError(
            "Network Error", "Fail to load leaderboard data. Please turn on wifi or mobile data and try again!", noInternetCallback);
    }

    /// <summary>Loads a board, unless it is being loaded already.</summary>
    public void FetchCurrentLeaderboardData(LeaderBoardType type)
    {
        // No event is raised for the repeated call; the load already running will report for both.
        if (BoardOf(type).IsLoading)
        {
            return;
        }

        // A country board needs a stored country code. Without one the request ends in
        // OnLoadingCancel and nothing is sent.
        string country = type == LeaderBoardType.Country ? Prefs.GetString(Constants.CountryCode) : ApiCaller.AllCountries;
        if (MayCallServer && country.Length > 0)
        {
            // Load sets IsLoading before its first await, so a second call made right after this
            // one already stops at the check above.
            Load(type, country).Forget();
        }
        else
        {
            OnLoadingCancel?.Invoke(type);
        }
    }

    public void GetLeaderBoardDataFromServer() => FetchCurrentLeaderboardData(LeaderBoardType.Global);

    public void GetCountryLeaderBoardDataFromServer() => FetchCurrentLeaderboardData(LeaderBoardType.Country);

    public void UpdateUserProfileToServer(bool getLeaderBoardOnSuccess = false)
    {
        _updatingProfile = MayCallServer;
        if (_updatingProfile)
        {
            Upload(LocalProfile.Build(), getLeaderBoardOnSuccess).Forget();
        }
        else
        {
            OnLoadingCancel?.Invoke(CurrentLeaderBoardType);
        }
    }

    protected override void FirstFrame()
    {
        _maxRefreshLeaderboardCount = SettingManager.GetInt(SettingName.SessionMaxLoadLeaderboard);
        // Only the contents are restored. NeedsUpdate stays true, so a cached board can be shown
        // but is still due for a refresh.
        _global.Board = ReadCache<LeaderBoard>(_global.Key);
        _country.Board = ReadCache<LeaderBoard>(_country.Key);
        _userProfile = ReadCache<UserProfile>(ProfileKey);
    }

    /// <summary>
    /// An absent, empty or unreadable entry gives a new T, so callers need no null check.
    /// </summary>
    private static T ReadCache<T>(string key)
        where T : new() => Prefs.GetString(key) is { Length: > 0 } text && Json.TryRead(text, out T? record) ? record : new T();

    private CachedBoard BoardOf(LeaderBoardType type) => type == LeaderBoardType.Country ? _country : _global;

    private async Task Load(LeaderBoardType type, string country)
    {
        CachedBoard cached = BoardOf(type);
        cached.IsLoading = true;
        try
        {
            ApiResult<LeaderBoardReponse> result = await API.Caller.LeaderBoard(country);
            if (result.IsError)
            {
                // The old board, its stale mark and the counter stay as they were, so a later
                // attempt can try again.
                OnLoadingCancel?.Invoke(type);
                return;
            }

            _refreshLeaderboardCount++;
            // The board must be in place before the event, since handlers fetch it through the
            // getters. IsLoading is still true while they run.
            cached.Board = result.ResponseData.Data;
            cached.NeedsUpdate = false;
            Prefs.SetString(cached.Key, Json.Write(cached.Board));
            OnLeaderboardLoaded?.Invoke(type);
        }
        finally
        {
            // Also runs when the request throws; otherwise the check in
            // FetchCurrentLeaderboardData would refuse this board from then on.
            cached.IsLoading = false;
        }
    }

    private async Task Upload(UserProfile profile, bool thenLoadsBoard)
    {
        try
        {
            if ((await API.Caller.UserProfile(profile)).IsError)
            {
                OnLoadingCancel?.Invoke(CurrentLeaderBoardType);
                return;
            }

            _userProfile = profile;
            _userprofileNeedUpdate = false;
            Prefs.SetString(ProfileKey, Json.Write(profile));
            // Both boards were fetched before the server had this profile, so both are due again.
            SetLeaderBoardNeedUpdate();
            // Without this flag a successful upload raises neither event.
            if (thenLoadsBoard)
            {
                FetchCurrentLeaderboardData(CurrentLeaderBoardType);
            }
        }
        finally
        {
            _updatingProfile = false;
        }
    }

    /// <summary>
    /// The state of one board. The key must differ between the two, or each would overwrite the
    /// other's cache.
    /// </summary>
    private sealed class CachedBoard(string key)
    {
        public string Key => key;

        public LeaderBoard Board { get; set; } = new();

        public bool NeedsUpdate { get; set; } = true;

        public bool IsLoading { get; set; }
    }
}
