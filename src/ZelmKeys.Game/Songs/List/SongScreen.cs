/*
 * Runs the song list: it feeds rows to the recycling list, reacts to clicks on them and starts the
 * play or unlock flow. Show opens the canvas and fills the list over several frames, and HideUI
 * undoes this and cancels what is still pending. The rows come from _listSongData, which Fill and
 * OnCategoryChanged replace as a whole and follow with ReloadData. A click on a cell selects its
 * song, sends it to the home screen or goes to PlaySong, which branches on the unlock type. A
 * change of game state also closes the list.
 */
namespace ZelmKeys.Songs;

/// <summary>The song list: browse by category, listen to a song, take it to the home screen, or unlock and play it.</summary>
public sealed class SongScreen : Singleton<SongScreen>, IListSource, IBackPressListener
{
    /// <summary>Game time from opening to the current song's preview.</summary>
    private const float PreviewDelay = 0.5f;
    /// <summary>
    /// Length of the scroll in FocusSong, which both opening the list and picking a tab use.
    /// </summary>
    private const float FocusSeconds = 0.2f;

    /// <summary>How much of a row shows above the one that the list jumps to.</summary>
    private const float FocusCellOffset = -0.25f;

    /// <summary>From the middle of a play button to the middle of the toast beside it.</summary>
    private const float EventToastOffset = -378;
    private const float ToastFadeSeconds = 0.8f;
    private const float ToastSeconds = 1;

    /// <summary>
    /// The list asks for counts, heights and cells by index into this, so a new value must be
    /// followed by ReloadData at once.
    /// </summary>
    private List<SongInfo> _listSongData = [];
    /// <summary>
    /// Show leaves it alone, so reopening that way keeps the last caller's callback;
    /// ShowSongScreen(null) clears it.
    /// </summary>
    private Action? _closeCallback;
    /// <summary>
    /// The delayed selection of the current song, null if there was none at opening. PlaySong and
    /// OnSongItemClick stop it so that it can't override the player's choice.
    /// </summary>
    private Routine? _firstPreview;

    public required Canvas Canvas { get; init; }

    public required RecyclingList ListSong { get; init; }

    public required TapButtonCategoryManager TapButtonCategoryManager { get; init; }

    /// <summary>The click guard that the cells share.</summary>
    public required ButtonManager ButtonManager { get; init; }

    public required IReadOnlyList<AnimatedUI> AnimatedUI { get; init; }

    /// <summary>Shown in place of a list without songs.</summary>
    public required INode EmptyState { get; init; }

    public required AnimatedUI ImportButton { get; init; }

    public required WindowToggle ImportPanel { get; init; }

    /// <summary>Leads back to the list when the back key has closed it and nothing has taken its place.</summary>
    public required ActiveStates ToastTutorial { get; init; }

    /// <summary>Says beside an event song's button how the song is won.</summary>
    public required Toast ToastButtonEvent { get; init; }

    /// <summary>The songs shown, from the top.</summary>
    public IReadOnlyList<SongInfo> ListSongData => _listSongData;

    /// <summary>
    /// Compares ids rather than objects, so another SongInfo for the same song still counts as
    /// selected.
    /// </summary>
    public static bool IsSongSelected(string songId) => SongManager.GetCurrentSong()?.Id == songId;

    /// <summary>The row to bring into view: the first while the song of the day calls for attention, else the one given.</summary>
    public static int GetFocusIndex(int index) => SongOfTheDayManager.ShouldFocusOnSotdArea() ? 0 : index;

    /// <param name="callback">Runs on every hide from now on.</param>
    public void ShowSongScreen(Action? callback)
    {
        _closeCallback = callback;
        Show();
    }

    public void Show()
    {
        AnalyticsManager.AdsLocation = AdsLocation.song_list;
        Canvas.Enabled = true;
        BackPressHandler.AddListener(this);
        PreviewManager.SetEnable(true);
        ToastTutorial.SetActive(false);
        // Takes the toast back from the cell it was last shown under, before the list is filled
        // again.
        HideEventToast();
        AnimatedUI.Appear();

        // Comes before Fill, which reads its songs from SongManager.
        SongManager.RefreshUnlockedSongOrdering();
        ButtonManager.ResetClicks();
        TapButtonCategoryManager.ReloadCategories();
        SongManager.ClearSelectedSong();

        // Ends a Fill or preview left from an earlier Show, so that opening twice doesn't run two
        // of them over the same list.
        StopAllRoutines();
        SongInfo? current = SongManager.GetCurrentSong();
        StartRoutine(Fill(current));
        _firstPreview = current is null ? null : After(Wait.Seconds(PreviewDelay), () => SongManager.SelectSong(current));
    }

    /// <param name="selectedSong">Whether it closes because a song was chosen.</param>
    public void HideUI(bool selectedSong)
    {
        Canvas.Enabled = false;
        BackPressHandler.RemoveListener(this);
        // Cancels the pending preview too; otherwise a list closed within half a second would
        // still select its song.
        StopAllRoutines();
        // A game state change calls HideUI even if the list is already closed, so the callback
        // must bear being run repeatedly.
        _closeCallback?.Invoke();
        AnimatedUI.Disappear();
        if (selectedSong)
        {
            AnalyticsManager.SetSongParams(SongLocation.home, PlayType.song_list);
        }

        HideImportPanel();
        ToastTutorial.SetActive(true);
    }

    /// <inheritdoc cref="HideUI"/>
    public void Hide(bool selectedSong) => HideUI(selectedSong);

    public bool OnBackPress()
    {
        OnBack();
        return false;
    }

    /// <summary>Closes the list and leaves the game's state alone.</summary>
    public void OnBack()
    {
        AnalyticsManager.SetSongParams(SongLocation.home, PlayType.home);
        HideUI(selectedSong: false);
    }

    /// <summary>
    /// Unlike OnBack, which the back key uses, this also sends the game to the home state and
    /// resets it.
    /// </summary>
    public void OnBackClick()
    {
        HideUI(selectedSong: false);
        StatesManager.Instance.ChangeToHome(resetGame: true);
    }

    /// <summary>Plays the catalog's selected song, if there is one.</summary>
    public void OnPlay()
    {
        if (SongManager.SelectedSong is { } song)
        {
            // Without a cell there is no play button to put the toast beside, so an event song
            // that isn't won yet gets no response here.
            PlaySong(song, cell: null);
        }
    }

    /// <summary>Plays the song, or takes the next step towards unlocking it.</summary>
    public void PlaySong(SongInfo song, SongItemView? cell)
    {
        _firstPreview?.Stop();
        AnalyticsManager.SetSongParams(SongLocation.home, PlayType.song_list);
        LogClick(song, SongItemClickLocation.button);
        // A song that is already playable counts as free whatever its type: an ad song that has
        // been unlocked goes straight to LoadSong.
        switch (song.IsPlayable() ? SongInfo.UnlockFree : song.UnlockType)
        {
            case SongInfo.UnlockFree:
                SFXManager.PlaySFX(AudioEvent.PlayButton);
                LoadSong(song);
                break;
            case SongInfo.UnlockAds:
                UnlockSongByAd(song, cell);
                break;
            case SongInfo.UnlockCurrency:
                UnlockSongByCurrency(song);
                break;
            case SongInfo.UnlockLocked:
                PopupManager.ShowNotice("Coming Soon...", $"{song.Name} by {song.ArtistName} will be available in the near future.");
                break;
            case SongInfo.UnlockEvent when cell is not null:
                ShowToatSongEvent(cell);
                break;
        }
    }

    public void ShowImportPanel() => ImportPanel.TurnOn();

    public void HideImportPanel() => ImportPanel.TurnOff();

    public void ReloadData()
    {
        ListSong.ReloadData();
        // The count is read here, so the placeholder is right only if _listSongData was replaced
        // before this call.
        EmptyState.Object.SetActive(_listSongData.Count == 0);
    }

    /// <summary>Brings the current song back into view at the frame's end, if it has left it.</summary>
    public void JumpToLastPosition() => After(Wait.EndOfFrame, () =>
    {
        if (SongManager.GetCurrentSong() is { } song && ListSong.GetCellViewAtDataIndex(IndexOf(song)) is null)
        {
            FocusSong(song);
        }
    });

    public int GetNumberOfCells() => _listSongData.Count;

    /// <summary>
    /// Tests the same condition as GetCellView, so that the reported height belongs to the layout
    /// that gets built.
    /// </summary>
    public float GetCellViewSize(int dataIndex) =>
        _listSongData[dataIndex].IsDisplayedAsSotdCard() ? SotdItemViewLayout.ItemSize : SongItemViewLayout.ItemSize;

    public ListCell? GetCellView(int dataIndex)
    {
        SongInfo song = _listSongData[dataIndex];
        if (song.ItemType != ListItemType.Song)
        {
            return null;
        }

        SongItemView cell = song.IsDisplayedAsSotdCard()
            ? ListSong.GetCellView(SotdItemViewLayout.Build)
            : ListSong.GetCellView(SongItemViewLayout.Build);
        // A reused cell may still carry the toast from its former song, where it would now point
        // at the wrong one.
        if (ToastButtonEvent.Object.Parent == cell.Object)
        {
            HideEventToast();
        }

        cell.Named(song.Id).SetData(song);
        cell.SetOnClick(OnSongItemClick);
        cell.SetOnSongCardClick(OnSongCardClick);
        cell.SetOnPlay(PlaySong);
        cell.SetButtonManager(ButtonManager);
        return cell;
    }

    protected override void WakeInstance()
    {
        // Has to be set before the first ReloadData, since the list takes its rows from this
        // source.
        ListSong.Source = this;
        Canvas.Enabled = false;
        AnimatedUI.SetDisappear();
    }

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        TapButtonCategoryManager.OnSelectedChange += OnCategoryChanged;
        bool isAdmin = SettingManager.GetBool(SettingName.AdminMode);
        TapButtonCategoryManager.UpdateCategoriesVisibility(isAdmin);
        if (isAdmin)
        {
            ImportButton.Appear();
        }
        else
        {
            ImportButton.Disappear();
        }
    }

    /// <summary>
    /// Undoes OnEnable; the game state event is static and would go on calling a disabled screen.
    /// The back listener is added in Show, so it is removed here in case the screen is disabled
    /// while open.
    /// </summary>
    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        TapButtonCategoryManager.OnSelectedChange -= OnCategoryChanged;
        BackPressHandler.RemoveListener(this);
        HideImportPanel();
    }

    /// <summary>
    /// Without a catalog JsonData is null, and FilterSongList is handed null instead of a list.
    /// </summary>
    private static List<SongInfo> GetSongs(string category) =>
        SongManager.FilterSongList(SongManager.JsonData?.GetSongsByCategory(category));

    private static bool IsUncollectedEventSong(SongInfo song) => song.UnlockType == SongInfo.UnlockEvent && !song.IsPlayable();

    /// <summary>
    /// Binds the cell to its own data again to redraw it. The song is read at the time of the call,
    /// so a cell reused during an ad redraws the song it holds by then.
    /// </summary>
    private static void RefreshActiveCellViews(SongItemView? cell) => cell?.SetData(cell.SongData);

    private static void LogClick(SongInfo song, SongItemClickLocation location)
    {
        // Set first because the two calls below are given no song.
        AnalyticsManager.SongInfo = song;
        AnalyticsManager.SongClick();
        AnalyticsManager.SongItemClick(location);
    }

    private void OnGameStateChanged(GameState state)
    {
        // HideUI switches the way back on, so the new state is passed to it afterwards. Code that
        // changes the state and wants the list open must call Show after the change.
        HideUI(selectedSong: false);
        ToastTutorial.SetState((int)state);
    }

    // A step a frame, so that opening the list costs no single frame much.
    private IEnumerator<Wait> Fill(SongInfo? songToFocus)
    {
        List<SongInfo> songs = GetSongs(SongManager.CategoryAll);
        yield return Wait.NextFrame;
        _listSongData = songs;
        ReloadData();
        yield return Wait.NextFrame;
        FocusSong(songToFocus);
        // Marks the tab without raising OnSelectedChange, so OnCategoryChanged doesn't run for a
        // list that was just filled.
        TapButtonCategoryManager.SelectButton(SongManager.CategoryAll);
        yield return Wait.NextFrame;
        RefreshActiveAllCellViews();
    }

    private void RefreshActiveAllCellViews()
    {
        foreach (SongItemView cell in ListSong.ActiveCells.OfType<SongItemView>())
        {
            RefreshActiveCellViews(cell);
        }
    }

    /// <summary>
    /// Gives -1 for a song that isn't in the category shown.
    /// </summary>
    private int IndexOf(SongInfo song) => _listSongData.FindIndex(listed => listed.Id == song.Id);

    private void FocusSong(SongInfo? song)
    {
        if (song is not null && _listSongData.Count > 0)
        {
            // Jumps to the row before the song, so that its neighbour stays visible: index 5 gives
            // row 4. Index 0 and a missing song's -1 both give row 0.
            ListSong.JumpToDataIndex(Math.Max(IndexOf(song) - 1, 0), FocusCellOffset, FocusSeconds);
        }
    }

    private void OnCategoryChanged(string category)
    {
        List<SongInfo> songs = GetSongs(category);
        // The same ids in the same order keep the list and its scroll position; [a, b] after [b,
        // a] reloads. An empty list reloads regardless, which also updates the placeholder.
        if (_listSongData.Count == 0 || !songs.Select(song => song.Id).SequenceEqual(_listSongData.Select(song => song.Id)))
        {
            _listSongData = songs;
            ReloadData();
        }

        if (SongManager.GetCurrentSong() is { } current && GetCategory(current) == category)
        {
            FocusSong(current);
        }
    }

    private string GetCategory(SongInfo song)
    {
        // Only the first category counts: a song in ["Pop", "Rock"] is scrolled to under Pop, not
        // Rock. If Pop has no tab, it belongs to the "All" category.
        string category = song.Categories is [string first, ..] ? first : song.Category;
        return TapButtonCategoryManager.ListCategories.Contains(category) ? category : SongManager.CategoryAll;
    }

    private void OnSongItemClick(SongItemView cell)
    {
        // A locked song or an event song not yet won can't be selected, so clicking one leaves a
        // pending preview running.
        if (cell.SongData.UnlockType != SongInfo.UnlockLocked && !IsUncollectedEventSong(cell.SongData))
        {
            // The opening's preview would take the selection back from a quick player.
            _firstPreview?.Stop();
            SongManager.SelectSong(cell.SongData);
        }
    }

    private void OnSongCardClick(SongItemView cell)
    {
        SongInfo song = cell.SongData;
        if (IsUncollectedEventSong(song))
        {
            ShowToatSongEvent(cell);
            return;
        }

        // Precedes the change to home, so that the home state starts with this song as the current
        // one.
        SongManager.SetCurrentSong(song);
        HideUI(selectedSong: true);
        LogClick(song, SongItemClickLocation.infor);
        StatesManager.Instance.ChangeToHome(resetGame: true);
    }

    private void LoadSong(SongInfo song) => CreatePlayFlow().Load(song);

    private void UnlockSongByAd(SongInfo song, SongItemView? cell)
    {
        SFXManager.PlaySFX(AudioEvent.PlayButton);
        CreatePlayFlow(cell).Play(song);
    }

    private void UnlockSongByCurrency(SongInfo song)
    {
        SFXManager.PlaySFX(AudioEvent.IAPShopClick);
        // Too few coins only add a second sound; the flow is started either way.
        if (CurrencyManager.GetCurrencyValue(CurrencyType.Coin) < song.Price)
        {
            SFXManager.PlaySFX(AudioEvent.ButtonDefault);
        }

        CreatePlayFlow().Play(song);
    }

    /// <summary>
    /// Loading turns off just the canvas, so a failed load can bring the list back, provided the
    /// game is still in SelectSong. The full HideUI waits until the song has opened. Only the ad
    /// path passes a cell, which is redrawn after the video.
    /// </summary>
    private SongPlayFlow CreatePlayFlow(SongItemView? cell = null) => new()
    {
        OnVideoEnded = () => UserTrackingManager.AdsShow(ZelmkeysAdType.Rewarded),
        OnVideoWatched = () => RefreshActiveCellViews(cell),
        OnBought = ObserverManager.RaiseUnlockSongByCurrency,
        OnLoading = () => Canvas.Enabled = false,
        OnLoadFailed = () => Canvas.Enabled = StatesManager.Instance.GameState == GameState.SelectSong,
        OnOpened = () => HideUI(selectedSong: true),
    };

    private void ShowToatSongEvent(SongItemView cell)
    {
        // Under the cell it scrolls with the list.
        ToastButtonEvent.Object.SetParent(cell.Object);
        // The offset is half the toast plus half the play button plus a gap of 12: 252 + 114 + 12
        // = 378, to the left. Position is set after SetParent, so that the move to the cell can't
        // shift it.
        ToastButtonEvent.Transform.Position = cell.GetPosPlayButton() + new Vector2(EventToastOffset, 0);
        ToastButtonEvent.Show(ToastFadeSeconds, ToastSeconds);
    }

    private void HideEventToast()
    {
        ToastButtonEvent.Hide();
        ToastButtonEvent.Object.SetParent(Canvas.Object);
    }
}
