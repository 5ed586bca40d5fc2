namespace ZelmKeys.Songs;

/// <summary>
/// The game's one door to its songs: the catalog's lists, what the player has unlocked and played, the current song and
/// the tutorial that governs it, suggestions, and making a song ready to play.
/// </summary>
public static class SongManager
{
    public const string CategoryAll = "All";
    public const string CategoryTutorial = "Tutorial";
    public const string CategoryTest = "Test";
    public const string DefaultSongId = "Twinkle";
    public const string TutorialSongId = "FirstSong_Tutorial";

    /// <summary>Followed by a song's id: 1 once its unlock has been reported to analytics.</summary>
    public const string UnlockReportedKey = "song_unlocked.";

    private const string CategoryEvent = "Event";
    private const string PlaceholderId = "-1";
    private const string SpecialTileSongId = "Sakura";
    private const int SecondSongIndex = 2;
    private const int PromoteStep = 2;

    private const string CurrentSongKey = "current_song";
    private const string UnlockedKey = "songUnlocked.";
    private const string EventCollectionKey = "SongEventCollection.";
    private const string PlayedKey = "songPlayed.";
    private const string PlayedCountKey = "songPlayed.Count";
    private const string EndedKey = "songEnded.";
    private const string ReceivedRewardKey = "SongReceivedReward";
    private const string PromoteCountKey = "SongPromoteBackToHome.";
    private const string PromoteStepKey = "StepSongPromoteBackToHome.";
    private const string PromoteEndlessKey = "SongPromoteEndless";

    private static readonly List<SongInfo> ListSongData = [];
    private static readonly Dictionary<string, SongInfo> SelectedSongsByCategory = [];
    private static List<SongInfo> _filterListSongData = [];
    private static SongInfo? _currentSong;
    private static bool _songControlApplied;
    private static bool _isReady;

    public static event Action<SongInfo>? OnSongSelected;

    public static event Action<SongInfo>? OnSongChanged;

    /// <summary>The current song has been chosen afresh from the catalog.</summary>
    public static event Action? OnLoadCompleted;

    public static bool IsInitialized { get; private set; }

    /// <summary>The last catalog that could be read.</summary>
    public static JsonSongData? JsonData { get; private set; }

    /// <summary>The catalog's "All" list as it was read, switched-off songs included.</summary>
    public static List<SongInfo> AllSongData { get; private set; } = [];

    /// <summary>On while a first-run player has neither passed the tutorial nor ended a song.</summary>
    public static bool IsTutorialSong { get; private set; }

    /// <summary>The category of the song that a screen last made ready.</summary>
    public static string SelectedCategory { get; set; } = "";

    public static SongInfo? SelectedSong { get; set; }

    private static bool HasEndedASong => TrackCounter.GetCounter(SongEvent.song_end) > 0;

    public static void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        ReadCatalog();
        ProcessDisableForListSong(ListSongData);
        SongRevisionManager.LoadLocalSongRevisions();
        if (!_songControlApplied)
        {
            ApplySongControl(SettingManager.GetString(SettingName.SongControlData));
        }

        if (IsTutorialSong && HasEndedASong)
        {
            FinishTutorial();
        }

        LoadCurrentSong();
        _filterListSongData = FilterSongList(ListSongData);
        IsInitialized = true;
    }

    public static void ForceReinitializeSongList()
    {
        IsInitialized = false;
        Initialize();
    }

    /// <summary>The resource name of the catalog for the player's country.</summary>
    public static string ResolveSongJsonByGeo() => CatalogSource.Resolve();

    /// <summary>Applies a <see cref="SongControl"/> given as JSON. One that cannot be read changes nothing.</summary>
    public static void ApplySongControl(string? controlData)
    {
        if (string.IsNullOrEmpty(controlData))
        {
            return;
        }

        _songControlApplied = true;
        if (!Json.TryRead(controlData, out SongControl? control))
        {
            return;
        }

        foreach (SongInfo entry in control.Songs.OfType<SongInfo>())
        {
            if (entry.Id == TutorialSongId)
            {
                LoadCurrentSong();
            }
            else if (GetSongById(entry.Id) is { } song)
            {
                SongControl.Override(song, entry);
            }
        }

        control.Reorder(ListSongData);
    }

    /// <summary>The live main list: every song but the tutorial, the tests and those switched off.</summary>
    public static List<SongInfo> GetListSongs() => ListSongData;

    /// <summary>The main list without the new songs that have yet to be introduced.</summary>
    public static List<SongInfo> GetFilterListSongs() => _filterListSongData;

    public static SongInfo? GetFirstSong() => GetSongByIndex(0);

    /// <summary>The song at a position of the main list.</summary>
    public static SongInfo? GetSongByIndex(int index) => ListSongData.ElementAtOrDefault(index);

    public static SongInfo? GetSongById(string id) => ListSongData.Find(song => song.Id == id);

    /// <summary>The song with that id, or a blank placeholder with the id "-1".</summary>
    public static SongInfo GetSongByIdSafe(string id) =>
        (id == PlaceholderId ? null : GetSongById(id)) ?? new SongInfo(PlaceholderId);

    public static List<SongInfo> FilterSongList(IEnumerable<SongInfo>? songs) =>
        [.. (songs ?? []).Where(song => !IsHiddenAsNew(song))];

    /// <summary>Sorts the main list and every tab's list: the player's own songs first, then by index.</summary>
    public static void RefreshUnlockedSongOrdering()
    {
        ListSongData.Sort(CompareUnlockedFirst);
        if (JsonData is { } catalog)
        {
            foreach (string tab in catalog.CategoryKeys)
            {
                catalog.GetSongsByCategory(tab).Sort(CompareUnlockedFirst);
            }
        }

        _filterListSongData = FilterSongList(ListSongData);
    }

    /// <summary>Removes the switched-off songs that the player does not own.</summary>
    public static void ProcessDisableForListSong(List<SongInfo> songs) =>
        songs.RemoveAll(song => song.Disable && !IsSongUnlocked(song));

    public static ILookup<string, SongInfo> ProcessCategoryForListSong(IEnumerable<SongInfo> songs) =>
        songs.ToLookup(song => song.Category);

    public static void AddToAllSongs(IEnumerable<SongInfo> songs) =>
        AllSongData.AddRange([.. songs.Where(song => !CheckExisted(song.Id)).DistinctBy(song => song.Id)]);

    public static bool CheckExisted(string id) => AllSongData.Exists(song => song.Id == id);

    public static string ListSongIDs(IEnumerable<SongInfo> songs) => string.Concat(songs.Select(song => song.Id + " "));

    public static int CountNumberSongUnlocked() => ListSongData.Count(IsSongUnlocked);

    /// <summary>How many songs can be obtained.</summary>
    public static int GetToalSong() => ListSongData.Count(song => !IsSongDissabled(song));

    public static int GetToalSongUnlocked() => ListSongData.Count(song => !IsSongDissabled(song) && IsSongUnlocked(song));

    /// <summary>Whether the song stays out of suggestions and totals.</summary>
    public static bool IsSongDissabled(SongInfo song) =>
        song.Disable
        || song.UnlockType is SongInfo.UnlockLocked or SongInfo.UnlockEvent
        || song.Category is CategoryTest or CategoryEvent;

    public static bool IsSongUnlocked(SongInfo song) => song.UnlockType switch
    {
        SongInfo.UnlockFree => true,
        SongInfo.UnlockEvent => IsSongEventCollection(song.Id),
        SongInfo.UnlockAds => GetUnlockProgress(song.Id) >= song.Price || IsSongEventCollection(song.Id),
        _ => GetUnlockProgress(song.Id) == 1,
    };

    // An "Ads" song counts its videos under the key that is every other song's flag.
    public static void UnlockSong(SongInfo song) =>
        SetUnlockProgress(song.Id, song.UnlockType == SongInfo.UnlockAds ? Math.Max(GetUnlockProgress(song.Id), song.Price) : 1);

    public static void LockSong(string songId) => Prefs.DeleteKey(UnlockedKey + songId);

    /// <summary>The rewarded videos watched for an "Ads" song.</summary>
    public static int GetUnlockProgress(string songId) => Prefs.GetInt(UnlockedKey + songId);

    public static void SetUnlockProgress(string songId, int value) => Prefs.SetInt(UnlockedKey + songId, value);

    public static bool IsSongEventCollection(string songId) => Prefs.GetBool(EventCollectionKey + songId);

    /// <summary>Gives the player an event song.</summary>
    public static void SongEventCollection(string songId) => Prefs.SetBool(EventCollectionKey + songId, true);

    public static bool IsLogEventSongUnlocked(SongInfo song) => Prefs.GetBool(UnlockReportedKey + song.Id);

    public static bool IsSongPlayed(SongInfo song) => IsSongPlayed(song.Id);

    /// <summary>Whether the song has a recorded score.</summary>
    public static bool IsSongPlayed(string songId) => Prefs.GetBool(PlayedKey + songId);

    public static void SetSongPlayedStatus(bool isPlayed, string songId) => Prefs.SetBool(PlayedKey + songId, isPlayed);

    public static int GetSongPlayedCount() => Prefs.GetInt(PlayedCountKey);

    public static void SetSongPlayedCount(int count) => Prefs.SetInt(PlayedCountKey, count);

    public static void SetSongEndedStatus(bool isEnded, string songId) => Prefs.SetBool(EndedKey + songId, isEnded);

    /// <summary>Whether the song has already completed a step of the reward path.</summary>
    public static bool IsSongReceivedReward(string songId) => Prefs.GetBool(ReceivedRewardKey + songId);

    public static bool IsCurrentSongReceivedReward() => _currentSong is { } song && IsSongReceivedReward(song.Id);

    public static void SetSongReceivedReward(string songId) => Prefs.SetBool(ReceivedRewardKey + songId, true);

    public static void ResetSongReceivedReward() => ListSongData.ForEach(song => Prefs.DeleteKey(ReceivedRewardKey + song.Id));

    /// <summary>How often the song has been promoted in this round.</summary>
    public static int GetPromoteSongBackToHome(string songId) => Prefs.GetInt(PromoteCountKey + songId);

    /// <summary>Sets the song's promotion count, or without a value adds one to it.</summary>
    public static void SetPromoteSongBackToHome(string songId, int? value = null) =>
        Prefs.SetInt(PromoteCountKey + songId, value ?? GetPromoteSongBackToHome(songId) + 1);

    public static int GetStepPromoteSongBackToHome(int priority) => Prefs.GetInt(PromoteStepKey + priority, PromoteStep);

    public static void SetStepPromoteSongBackToHome(int priority) =>
        Prefs.SetInt(PromoteStepKey + priority, GetStepPromoteSongBackToHome(priority) + PromoteStep);

    public static bool IsSongPromoteEndless(string songId) => Prefs.GetBool(PromoteEndlessKey + songId);

    public static void SetSongPromoteEndless(string songId) => Prefs.SetBool(PromoteEndlessKey + songId, true);

    /// <summary>Null only while the catalog has no songs.</summary>
    public static SongInfo? GetCurrentSong() => _currentSong;

    public static void SetCurrentSong(SongInfo song)
    {
        _currentSong = song;
        Prefs.SetString(CurrentSongKey, song.Id);
        AnalyticsManager.SongInfo = song;
        OnSongChanged?.Invoke(song);
    }

    /// <summary>Chooses the current song: the tutorial on a first run, else the stored one, else the catalog's first.</summary>
    public static void LoadCurrentSong()
    {
        _currentSong = null;
        if (ListSongData.Count > 0)
        {
            ChooseCurrentSong();
        }

        AnalyticsManager.SongInfo = _currentSong;
        OnLoadCompleted?.Invoke();
    }

    public static void FinishTutorial()
    {
        if (!IsTutorialSong)
        {
            return;
        }

        IsTutorialSong = false;
        SettingManager.SetBool(SettingName.TutorialPassed, true);
        SettingManager.SaveAll();
        TryReinitSongListAfterTutorial();
        ScoresManager.Current?.RecordHighScoreResult();
        ScoresManager.Current?.RecordCheckpointHighScoreResult();
    }

    /// <summary>Whether the current song is the gentle one that follows the tutorial's.</summary>
    public static bool IsSecondSong() => _currentSong is { UnlockType: SongInfo.UnlockFree, Index: SecondSongIndex };

    public static bool IsSpecialTileSong() => _currentSong?.Id == SpecialTileSongId;

    /// <summary>Highlights a song in the lists and previews it, without making it current.</summary>
    public static void SelectSong(SongInfo song)
    {
        OnSongSelected?.Invoke(song);
        PreviewManager.RequestPreview(song, showError: false, forceReplay: false);
    }

    public static void SelectSong(SongInfo song, string category)
    {
        SelectedSongsByCategory[category] = song;
        SelectSong(song);
    }

    public static SongInfo? GetSelectedSongByCategory(string category) => SelectedSongsByCategory.GetValueOrDefault(category);

    public static void ClearSelectedSong() => SelectedSongsByCategory.Clear();

    public static bool IsSelectedSong(string songId) => SelectedSong?.Id == songId;

    /// <summary>Takes note of a chart file that the player picked. The catalog does not take in songs from files.</summary>
    public static void ImportSong(string filePath) => Log.Info("=> Add local song");

    /// <summary>A song the player owns: one never scored, else one with stars to earn, else any.</summary>
    /// <param name="changeMode">Whether to switch to normal mode for a song with stars to earn.</param>
    public static SongInfo? GetPriorityAvailableSong(bool changeMode) => SongPicker.PickAvailable(_filterListSongData, changeMode);

    /// <summary>The song to aim for next, which may be locked.</summary>
    public static SongInfo? GetNextSong() => SongPicker.PickNext(_filterListSongData, _currentSong);

    /// <summary>A locked song to advertise. Leaves the main list in promotion order.</summary>
    public static SongInfo? GetPromoteSong() => SongPicker.PickToPromote(ListSongData, _currentSong);

    public static string RemoveSpecialCharacters(string text) =>
        string.Concat(text.Select(character => char.IsAsciiLetterOrDigit(character) || character == '.' ? character : '_'));

    /// <summary>Whether the chart is built in, or downloaded and of the catalog's revision.</summary>
    public static bool IsDataAvailable(SongInfo song, bool isFull) =>
        song.OfflineData
        || (SongRevisionManager.GetLocalDataRevision(song.Id) >= song.DataRevision
            && File.Exists(DownloadManager.GetDataPath(song, isFull)));

    /// <summary>Whether the audio is built in, or downloaded and of the catalog's revision.</summary>
    public static bool IsAudioAvailable(SongInfo song, bool isFull) =>
        song.OfflineAudio
        || (SongRevisionManager.GetLocalAudioRevision(song.Id) >= song.AudioRevision
            && File.Exists(DownloadManager.GetAudioPath(song, isFull)));

    /// <summary>Why the last load that answered false failed; read it in that load's completion.</summary>
    public static DownloadFailure LastLoadFailure { get; internal set; }

    /// <summary>Reads the song's chart and gets its audio, downloading what is missing or stale, and answers once.</summary>
    /// <param name="loadForCurrentGameMode">Whether the current play mode chooses the version, rather than the song's highest.</param>
    /// <param name="forceShowPopup">Whether to show the download popup from the start, and offer Retry when something fails.</param>
    public static void LoadSongForPlaying(SongInfo song, Action<bool> onComplete, bool loadForCurrentGameMode, bool forceShowPopup) =>
        new SongLoad(song, onComplete, loadForCurrentGameMode, forceShowPopup).Start();

    /// <summary>Prepares the current song when it is built in. Whatever happens, <see cref="IsReady"/> follows.</summary>
    public static void LoadSongAtStartUp()
    {
        if (_currentSong is { OfflineAudio: true, OfflineData: true } song)
        {
            LoadSongForPlaying(song, OnStartUpSongLoaded, loadForCurrentGameMode: false, forceShowPopup: false);
            return;
        }

        if (_currentSong is null)
        {
            Log.Error("There is no song to start with: the song catalog is missing or empty.");
        }

        _isReady = true;
    }

    public static bool IsReady() => _isReady;

    public static void ShowDownloadError() => PopupManager.ShowError("Error", "Can not download song data, please try again later!");

    private static void ReadCatalog()
    {
        if (CatalogSource.Read() is not { } catalog)
        {
            return;
        }

        JsonData = catalog;
        if (catalog.SongCollections.Count > 0)
        {
            AllSongData = [.. catalog.GetSongsByCategory(CategoryAll)];
            ListSongData.Clear();
            ListSongData.AddRange(AllSongData);
        }
    }

    private static void ChooseCurrentSong()
    {
        bool isFirstRun = !SettingManager.GetBool(SettingName.TutorialPassed) && !HasEndedASong;
        if (isFirstRun && JsonData?.GetSongsByCategory(CategoryTutorial) is [SongInfo tutorial, ..])
        {
            IsTutorialSong = true;
            SetCurrentSong(tutorial);
            return;
        }

        _currentSong = GetSongById(Prefs.GetString(CurrentSongKey, DefaultSongId));
        if (_currentSong is null)
        {
            ListSongData.Sort((a, b) => a.Index.CompareTo(b.Index));
            _currentSong = ListSongData[0];
        }
    }

    // A first run reads the catalog before the country is known, which it usually is by the tutorial's end.
    private static void TryReinitSongListAfterTutorial()
    {
        if (CatalogSource.TakeSecondLook())
        {
            ForceReinitializeSongList();
        }
    }

    private static bool IsHiddenAsNew(SongInfo song) =>
        song.Label.Contains(IntroduceNewSongManager.NewLabel)
        && !IntroduceNewSongManager.IsSongShown(song.Id)
        && !IsSongUnlocked(song);

    private static int CompareUnlockedFirst(SongInfo a, SongInfo b) =>
        (!IsSongUnlocked(a), a.Index).CompareTo((!IsSongUnlocked(b), b.Index));

    private static void OnStartUpSongLoaded(bool loaded)
    {
        if (loaded || GetFirstSong() is not { } first)
        {
            _isReady = true;
            return;
        }

        SetCurrentSong(first);
        LoadSongForPlaying(first, _ => _isReady = true, loadForCurrentGameMode: false, forceShowPopup: false);
    }
}
