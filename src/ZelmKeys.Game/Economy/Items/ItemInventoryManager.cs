namespace ZelmKeys.Economy;

/// <summary>
/// The player's singers (pads), note tiles and stage themes: which there are, which are owned, and which are in use.
/// </summary>
public static class ItemInventoryManager
{
    /// <summary>The tab that lists every set of singers.</summary>
    public const string AllSingersTab = "AllSingers";

    private const string DefaultId = "Default";
    private const int DefaultItemsOwned = 2;

    private const string PadManInUseKey = "padManInUse";
    private const string PadWomanInUseKey = "padWomanInUse";
    private const string TileInUseKey = "tileInUse";
    /// <summary>Where the stage in use is stored, by its theme's id.</summary>
    public const string ThemeInUseKey = "themeInUse";
    private const string CountOwnedKey = "countItemOwned";
    private const string TotalOwnedKey = "TotalItemUnlock";

    private static readonly ItemCollection<PadData> Pads = new(ItemKeys.Pads);
    private static readonly ItemCollection<TileData> Tiles = new(ItemKeys.Tiles);
    private static readonly ItemCollection<ThemeData> Themes = new(ItemKeys.Themes);

    /// <summary>Carries null for a song that names no known theme.</summary>
    public static event Action<ThemeData?>? OnSetTheme;

    /// <summary>Carries null for a song that names no known tile.</summary>
    public static event Action<TileData?>? OnSetTile;

    public static IReadOnlyList<PadData> PadDatas => Pads.Items;

    /// <summary>The names of the sets that had a visible singer at start-up.</summary>
    public static IReadOnlyList<string> SetPadDatas { get; private set; } = [];

    /// <summary>The tiles that were visible at start-up.</summary>
    public static IReadOnlyList<TileData> TileDatas => Tiles.Items;

    /// <summary>The themes that were visible at start-up.</summary>
    public static IReadOnlyList<ThemeData> ThemeDatas => Themes.Items;

    public static PadData? CurrentPadMan { get; private set; }

    public static PadData? CurrentPadWoman { get; private set; }

    /// <summary>The player's tile or, during a song, the song's, which may be none.</summary>
    public static TileData? CurrentTile { get; private set; }

    /// <summary>The player's theme or, during a song, the song's, which may be none.</summary>
    public static ThemeData? CurrentTheme { get; private set; }

    /// <summary>The tile to draw: the current one, or the player's own when the song names none.</summary>
    public static TileData? TileToShow => CurrentTile ?? GetTileById(Prefs.GetString(TileInUseKey));

    /// <summary>The theme to draw: the current one, or the player's own when the song names none.</summary>
    public static ThemeData? ThemeToShow => CurrentTheme ?? GetThemeById(StoredThemeId);

    /// <summary>The id of the theme that the player chose.</summary>
    public static string StoredThemeId => Prefs.GetString(ThemeInUseKey);

    public static PadData? CurrentPadProgression => Pads.CurrentProgression;

    public static ThemeData? CurrentThemeProgression => Themes.CurrentProgression;

    private static IEnumerable<PadDataDetail> OfferedPads => PadDatas.Where(pad => pad.Enabled).Select(pad => pad.PadDetail);

    public static void Initialize()
    {
        LoadItems();
        MigrateUnlocksOnce();
        RestorePad(TypePad.Man);
        RestorePad(TypePad.Woman);
        if ((GetTileById(Prefs.GetString(TileInUseKey)) ?? GetTileById(DefaultId)) is { } tile)
        {
            SetTileInUse(tile);
        }

        if (GetThemeById(StoredThemeId) is { } theme)
        {
            SetThemeInUse(theme);
        }
        else
        {
            SetThemeInUseDefault();
        }
    }

    public static PadData? GetPadById(string id) => Pads.Find(id);

    public static PadData? GetPadInUse(TypePad typePad) => typePad == TypePad.Man ? CurrentPadMan : CurrentPadWoman;

    public static void SetPadInUse(TypePad typePad, PadData pad)
    {
        Prefs.SetString(PadInUseKey(typePad), pad.Id);
        if (typePad == TypePad.Man)
        {
            CurrentPadMan = pad;
        }
        else
        {
            CurrentPadWoman = pad;
        }
    }

    public static bool IsPadUnlocked(string id) => Pads.IsUnlocked(id);

    /// <summary>The singer's unlock progress.</summary>
    public static int GetUnlockPad(string id) => Pads.GetProgress(id);

    /// <summary>Stores the singer's unlock progress; reaching the price unlocks it.</summary>
    public static void SetUnlockPad(PadData pad, int value) => Pads.SetProgress(pad, value);

    public static bool IsPadProgressionCompleted(PadData pad) => Pads.IsProgressionCompleted(pad);

    public static void SetPadProgressionCompleted(PadData pad) => Pads.SetProgressionCompleted(pad);

    public static float GetPadProgressionStaus(string padId) => Pads.GetProgressionStatus(padId);

    public static void SetPadProgressionStaus(string padId, float status) => Pads.SetProgressionStatus(padId, status);

    public static void LoadCurrentPadProgression() => Pads.LoadCurrentProgression(PadDatas.OrderBy(pad => pad.Index));

    public static void SetCurrentPadProgression(PadData pad) => Pads.SetCurrentProgression(pad);

    /// <summary>The sets on offer under a tab, which is the name of a <see cref="PadMusic"/> or <see cref="AllSingersTab"/>.</summary>
    public static List<string> GetSetPadListByTab(string tab) =>
        [.. OfferedPads.Where(pad => tab == AllSingersTab || tab == pad.PadMusic.ToString()).Select(pad => pad.SetPad).Distinct()];

    public static List<PadMusic> GetListPadMusic() =>
        [.. OfferedPads.Select(pad => pad.PadMusic).Where(music => music != PadMusic.None).Distinct()];

    public static List<PadData> GetPadInSetList(string setPad) => [.. PadDatas.Where(pad => pad.PadDetail.SetPad == setPad)];

    public static TileData? GetTileById(string id) => Tiles.Find(id);

    public static void SetTileInUse(TileData tile)
    {
        Prefs.SetString(TileInUseKey, tile.Id);
        if (tile != CurrentTile)
        {
            CurrentTile = tile;
            OnSetTile?.Invoke(tile);
            GameplaySceneTesterSetting.Current?.ResetNoteTheme();
        }
    }

    public static bool IsTileUnlocked(string id) => Tiles.IsUnlocked(id);

    /// <summary>The tile's unlock progress.</summary>
    public static int GetTileUnlock(string tileId) => Tiles.GetProgress(tileId);

    /// <summary>Stores the tile's unlock progress; reaching the price unlocks it.</summary>
    public static void SetTileUnlock(TileData tile, int value) => Tiles.SetProgress(tile, value);

    public static bool IsTileProgressionCompleted(TileData tile) => Tiles.IsProgressionCompleted(tile);

    public static void SetTileProgressionCompleted(TileData tile) => Tiles.SetProgressionCompleted(tile);

    public static float GetTileProgressionStaus(string tileId) => Tiles.GetProgressionStatus(tileId);

    public static void SetTileProgressionStaus(string tileId, float status) => Tiles.SetProgressionStatus(tileId, status);

    /// <summary>None while a singer is still to be earned: tiles come after them.</summary>
    public static TileData? GetCurrentTileProgression() => CurrentPadProgression is null ? Tiles.CurrentProgression : null;

    public static void LoadCurrentTileProgression() => Tiles.LoadCurrentProgression(TileDatas);

    public static void SetCurrentTileProgression(TileData tile) => Tiles.SetCurrentProgression(tile);

    public static ThemeData? GetThemeById(string id) => Themes.Find(id);

    /// <summary>Equips the theme together with its tile.</summary>
    public static void SetThemeInUse(ThemeData theme)
    {
        Prefs.SetString(ThemeInUseKey, theme.Id);
        CurrentTheme = theme;
        if (GetTileById(theme.IdTileDefault) is { } tile)
        {
            SetTileInUse(tile);
        }

        OnSetTheme?.Invoke(theme);
    }

    public static void SetThemeInUseDefault()
    {
        if (GetThemeById(DefaultId) is { } theme)
        {
            SetThemeInUse(theme);
        }
    }

    public static bool IsThemeUnlocked(string id) => Themes.IsUnlocked(id);

    /// <summary>The theme's unlock progress.</summary>
    public static int GetThemeUnlock(string themeId) => Themes.GetProgress(themeId);

    /// <summary>Stores the theme's unlock progress; reaching the price unlocks it.</summary>
    public static void SetThemeUnlock(ThemeData theme, int value) => Themes.SetProgress(theme, value);

    public static bool IsThemeProgressionCompleted(ThemeData theme) => Themes.IsProgressionCompleted(theme);

    public static void SetThemeProgressionCompleted(ThemeData theme) => Themes.SetProgressionCompleted(theme);

    public static float GetThemeProgressionStaus(string themeId) => Themes.GetProgressionStatus(themeId);

    public static void SetThemeProgressionStaus(string themeId, float status) => Themes.SetProgressionStatus(themeId, status);

    public static void LoadCurrentThemeProgression() => Themes.LoadCurrentProgression(ThemeDatas);

    public static void SetCurrentThemeProgression(ThemeData theme) => Themes.SetCurrentProgression(theme);

    /// <summary>Makes the song's theme and tile current, storing nothing, until <see cref="ResetThemeInUse"/>.</summary>
    public static void SetThemeBySong(SongInfo song)
    {
        CurrentTheme = GetThemeById(song.Theme);
        CurrentTile = GetTileById(song.Tile);
        OnSetTheme?.Invoke(CurrentTheme);
        OnSetTile?.Invoke(CurrentTile);
    }

    /// <summary>Brings back the player's own theme and tile after a song.</summary>
    public static void ResetThemeInUse()
    {
        CurrentTheme = GetThemeById(StoredThemeId);
        CurrentTile = GetTileById(Prefs.GetString(TileInUseKey));
        OnSetTheme?.Invoke(CurrentTheme);
    }

    public static bool IsThemeBySong(string themeId) => SongManager.GetCurrentSong()?.Theme == themeId;

    /// <summary>Unlocks or equips, or both, the theme that belongs to a concert hall.</summary>
    public static void SetThemeByConcertHallId(string concertHallId, bool unlock, bool select)
    {
        bool isCurrent = CurrentTheme?.ConcertHallId == concertHallId;
        ThemeData? theme = isCurrent
            ? CurrentTheme
            : ThemeDatas.FirstOrDefault(candidate => candidate.IsConcertStageTheme && candidate.ConcertHallId == concertHallId);
        if (theme is null)
        {
            return;
        }

        if (unlock)
        {
            SetThemeUnlock(theme, theme.Price);
        }

        if (select && !isCurrent)
        {
            SetThemeInUse(theme);
        }
    }

    /// <summary>How many items of a kind the player has obtained.</summary>
    public static int GetCountItemOwned(ListItemType itemType) => Prefs.GetInt(CountOwnedKey + itemType);

    /// <summary>Counts one more item of a kind as obtained.</summary>
    public static void SetCountItemOwned(ListItemType itemType) =>
        Prefs.SetInt(CountOwnedKey + itemType, GetCountItemOwned(itemType) + 1);

    public static int GetTotalItemUnlocked() => Prefs.GetInt(TotalOwnedKey, DefaultItemsOwned);

    public static void SetTotalItemUnlocked(int value) => Prefs.SetInt(TotalOwnedKey, value);

    /// <summary>Counts a newly obtained item, among its kind and among all.</summary>
    public static void CountObtained(ItemInventoryData item)
    {
        SetCountItemOwned(item.ItemType);
        SetTotalItemUnlocked(GetTotalItemUnlocked() + 1);
    }

    /// <summary>How many items could be owned.</summary>
    public static int GetTotalItem() => Pads.ObtainableCount + Themes.ObtainableCount + Tiles.ObtainableCount;

    private static string PadInUseKey(TypePad typePad) => typePad == TypePad.Man ? PadManInUseKey : PadWomanInUseKey;

    private static void LoadItems()
    {
        ListPadData pads = Resources.Load<ListPadData>(ListPadData.ResourcePath) ?? new();
        Pads.Items = [.. pads.ListItems.Take(1), .. pads.ProgressionRewardItems, .. pads.ListItems.Skip(1)];
        LoadCurrentPadProgression();
        SetPadDatas = [.. PadDatas.Where(Pads.IsVisible).Select(pad => pad.PadDetail.SetPad).Distinct()];

        Tiles.Items = [.. Resources.Load<ListTileData>(ListTileData.ResourcePath)?.ListItems.Where(Tiles.IsVisible) ?? []];
        LoadCurrentTileProgression();

        Themes.Items = [.. Resources.Load<ListThemeData>(ListThemeData.ResourcePath)?.ListItems.Where(Themes.IsVisible) ?? []];
        LoadCurrentThemeProgression();
    }

    private static void MigrateUnlocksOnce()
    {
        // The mark of a finished migration is the singers' unlocked key without an id.
        string doneKey = ItemKeys.Pads.Unlocked;
        if (!Prefs.HasKey(TotalOwnedKey) || !Prefs.HasKey(doneKey))
        {
            SetTotalItemUnlocked(Pads.MigrateUnlocks() + Themes.MigrateUnlocks() + Tiles.MigrateUnlocks());
            Prefs.SetBool(doneKey, true);
        }
    }

    // The default singer of each place has the place's name as its id.
    private static void RestorePad(TypePad typePad)
    {
        if ((GetPadById(Prefs.GetString(PadInUseKey(typePad))) ?? GetPadById(typePad.ToString())) is { } pad)
        {
            SetPadInUse(typePad, pad);
        }
    }
}
