/*
 * Shows the board of the selected tab, either as LeaderBoardManager holds it or after asking for a
 * fresh one. The manager's events lead back through CheckUpdateLeaderboardView to
 * SetupLeaderboard, which reads the board again and picks between the empty notice and the list
 * with its pinned row. The list then pulls its rows through GetCellView, which relies on
 * _leaderBoard and _listUserLeaderboard having been set first. Closing goes the long way round:
 * OnBack asks for the home state, and the state change hides the screen.
 */
namespace ZelmKeys.Events;

/// <summary>The ranking screen: a tab for each board, and the player's row pinned below the list until it scrolls into view.</summary>
public sealed class LeaderboardScene : Component, IListSource, IBackPressListener
{
    public const string GlobalTab = "GlobalTab";
    public const string CountryTab = "CountryTab";

    /// <summary>What the list leaves free for the pinned row.</summary>
    private const float PinnedRoom = 190;
    private const int RowsAboveFocusAtFirst = 8;
    private const int RowsAboveFocus = 3;
    private const float FocusSeconds = 0.2f;

    /// <summary>
    /// Row i holds the player at place i + 1 in the list, which is not the real rank for the rows
    /// after the gap.
    /// </summary>
    private readonly List<UserProfile> _listUserLeaderboard = [];
    private LeaderBoard? _leaderBoard;
    private Action? _onClose;
    /// <summary>
    /// Data index of the player's own row, learnt when GetCellView builds that row; -1 until then.
    /// </summary>
    private int _meIndex = -1;

    public required Canvas Canvas { get; init; }

    public required IReadOnlyList<AnimatedUI> AnimatedUIs { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required TabButtonManager TabButton { get; init; }

    public required Label CountryText { get; init; }

    public required RecyclingList List { get; init; }

    public required LeaderboardItem MeRankItem { get; init; }

    public required SceneObject Loading { get; init; }

    /// <summary>Shown in place of a board that has nobody on it.</summary>
    public required SceneObject EmptyNotice { get; init; }

    private static bool IsCountry => LeaderBoardManager.CurrentLeaderBoardType == LeaderBoardType.Country;

    public void Show(Action? onClose)
    {
        _onClose = onClose;
        CountryText.Text = CountryHelper.GetCountryName(Prefs.GetString(Constants.CountryCode));
        TabButton.SetupSelection(IsCountry ? CountryTab : GlobalTab);
        ShowUI();
        ButtonManager.ResetClicks();
        Canvas.Enabled = true;

        // A busy service may be busy with the other board, or with the profile alone, and then never reports on this one.
        if (!API.Caller.IsAuthenticating
            && LeaderBoardManager.Current is { IsUpdating: false } service
            && (service.IsUserProfileNeedUpdate() || service.IsLeaderBoardNeedUpdate()))
        {
            // Must come before the request: the manager can cancel within the call, and the
            // spinner shown afterwards would cover the result and stay.
            ShowLoading();
            service.GetDataOnOpenLeaderboard(service.IsUserProfileNeedUpdate(), OnBack);
        }
        else
        {
            SetupLeaderboard();
        }
    }

    public void ShowUI() => AnimatedUIs.Appear();

    public void HideUI()
    {
        _onClose?.Invoke();
        AnimatedUIs.Disappear();
        Canvas.Enabled = false;
    }

    /// <summary>Goes home, unless the player has left already: the network error may be closed long after.</summary>
    public void OnBack()
    {
        if (Canvas.Enabled)
        {
            StatesManager.Instance.ChangeToHome(resetGame: false);
        }
    }

    public bool OnBackPress()
    {
        OnBack();
        return false;
    }

    public void ShowLoading()
    {
        List.SetActive(false);
        EmptyNotice.SetActive(false);
        Loading.SetActive(true);
        MeRankItem.UpdateMeAppearance();
        SetMeRankItemActive(false);
    }

    public void SetupLeaderboard()
    {
        _leaderBoard = IsCountry ? LeaderBoardManager.Current?.GetCountryLeaderBoard() : LeaderBoardManager.Current?.GetLeaderBoard();
        // A missing board matches neither pattern and counts as empty. A player with a score gets
        // the list even when there are no leaders.
        bool hasRows = _leaderBoard is { Leaders.Count: > 0 } or { Me.TotalScore: > 0 };
        Loading.SetActive(false);
        EmptyNotice.SetActive(!hasRows);
        List.SetActive(hasRows);
        SetMeRankItemActive(hasRows);
        if (hasRows && _leaderBoard is { } board)
        {
            FillPinnedRow(board);
            ReloadLeaderboard(board);
        }
    }

    public void ReloadLeaderboard(LeaderBoard board)
    {
        _listUserLeaderboard.Clear();

        // The server's list may have holes, which must not move the ranks below them.
        _listUserLeaderboard.AddRange(board.Leaders.Select(leader => leader ?? new UserProfile()));
        if (board.Rank > LeaderboardItem.TopRanks)
        {
            // Adds the very instance held in board.Me, which GetCellView later recognises by
            // reference.
            _listUserLeaderboard.Add(board.Me);
        }

        List.ReloadData();
    }

    public void SetMeRankItemActive(bool isActive)
    {
        MeRankItem.SetActive(isActive);
        // The list gives up this room only while the pinned row is there; otherwise its last rows
        // would end beneath that row.
        List.Transform.SetBottom(isActive ? PinnedRoom : 0);
    }

    public void ClickMeUser()
    {
        if (_leaderBoard is { } board)
        {
            SoundManager.PlayLeaderboardClickSfx();
            FocusUser(board);
        }
    }

    public int GetNumberOfCells() => _listUserLeaderboard.Count;

    public float GetCellViewSize(int dataIndex) => LeaderboardItem.ItemSize;

    public ListCell? GetCellView(int dataIndex)
    {
        if (_leaderBoard is not { } board)
        {
            Log.Error("Leaderboard is null");
            return null;
        }

        UserProfile player = _listUserLeaderboard[dataIndex];
        // The list may hand back a row that showed another player, so each of the fields below is
        // set again before UpdateView reads them.
        LeaderboardItem row = List.GetCellView(LeaderboardItemLayout.Build).Named(player.Username);
        row.UserData = player;
        row.Rank = dataIndex + 1;
        row.MeRank = board.Rank;
        // With a score in Me, the own row is found by instance, as == on a record would compare
        // contents. Without one, the place decides: rank 7 marks data index 6.
        row.MeView = board.Me.TotalScore > 0 ? ReferenceEquals(player, board.Me) : board.Rank == row.Rank;
        row.UpdateView(isEmpty: board.Rank >= LeaderboardItem.DistantRow);
        _meIndex = row.MeView ? dataIndex : _meIndex;
        return row;
    }

    protected override void Wake() => List.Source = this;

    protected override void OnEnable()
    {
        BackPressHandler.AddListener(this);
        ButtonManager.OnButtonClicked += OnButtonClicked;
        LeaderBoardManager.OnLeaderboardLoaded += CheckUpdateLeaderboardView;
        LeaderBoardManager.OnLoadingCancel += CheckUpdateLeaderboardView;
        List.ScrollView.Scrolled += OnScrolled;
        TabButton.OnSelectedChange += OnSelectedChange;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        BackPressHandler.RemoveListener(this);
        ButtonManager.OnButtonClicked -= OnButtonClicked;
        LeaderBoardManager.OnLeaderboardLoaded -= CheckUpdateLeaderboardView;
        LeaderBoardManager.OnLoadingCancel -= CheckUpdateLeaderboardView;
        List.ScrollView.Scrolled -= OnScrolled;
        TabButton.OnSelectedChange -= OnSelectedChange;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private void FillPinnedRow(LeaderBoard board)
    {
        // Without a score in Me, the leader at the player's rank stands in, so rank 7 takes index
        // 6. Rank 0 gives index -1, for which ElementAtOrDefault returns null, and the row keeps
        // its earlier data.
        UserProfile? me = board.Me.TotalScore > 0 ? board.Me : board.Leaders.ElementAtOrDefault(board.Rank - 1);
        MeRankItem.UserData = me ?? MeRankItem.UserData;
        MeRankItem.MeRank = board.Rank;
        MeRankItem.MeView = true;
        MeRankItem.UpdateView(isEmpty: false);
    }

    private void FocusUser(LeaderBoard board)
    {
        SetMeRankItemActive(false);
        // Distant players sit at row 104, whatever their rank. Rank 5000 gives target 104: the
        // list jumps to index 96 at once and then moves on to 101 over FocusSeconds. Rank 50 gives
        // 42 and then 47.
        int target = Math.Min(board.Rank, LeaderboardItem.DistantRow);
        List.JumpToDataIndex(target - RowsAboveFocusAtFirst);
        List.JumpToDataIndex(target - RowsAboveFocus, cellOffset: -0.25f, FocusSeconds);
    }

    /// <summary>
    /// The pinned row stands in for the real one, so it returns as soon as the list holds no cell
    /// for the player's index.
    /// </summary>
    private void OnScrolled() => SetMeRankItemActive(List.GetCellViewAtDataIndex(_meIndex) is null);

    private void OnSelectedChange(string tab)
    {
        // Set first, because IsCountry and the manager's stale check below both read it.
        LeaderBoardManager.CurrentLeaderBoardType = tab == CountryTab ? LeaderBoardType.Country : LeaderBoardType.Global;
        AnalyticsManager.LogLeaderboardTabClick(IsCountry ? LeaderboardTab.country : LeaderboardTab.global);

        LeaderBoardManager service = LeaderBoardManager.Instance;
        if (IsCountry ? service.IsLoadingCountryLeaderboard : service.IsLoadingLeaderboard)
        {
            // The load already under way will raise an event for this board, and that ends the
            // spinner.
            ShowLoading();
            return;
        }

        // Runs even when a load follows, so that _leaderBoard already belongs to the new tab.
        SetupLeaderboard();
        if (service.IsLeaderBoardNeedUpdate())
        {
            ShowLoading();
            service.GetDataOnOpenLeaderboard(isPostProfileData: false, OnBack);
        }
    }

    private void CheckUpdateLeaderboardView(LeaderBoardType type)
    {
        // News of the other board is ignored; the manager keeps it until its tab is opened. A
        // cancelled load arrives here as well and brings back the board held before.
        if (type == LeaderBoardManager.CurrentLeaderBoardType)
        {
            SetupLeaderboard();
        }
    }

    private void OnButtonClicked(ButtonID id)
    {
        if (id == ButtonID.Back)
        {
            OnBack();
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        // Any change of state closes the screen, and the check keeps _onClose from running when it
        // is already closed.
        if (Canvas.Enabled)
        {
            HideUI();
        }
    }
}
