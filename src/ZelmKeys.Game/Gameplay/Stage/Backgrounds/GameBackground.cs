namespace ZelmKeys.Gameplay;

/// <summary>Holds the background of the theme in use, and sounds its changes of period.</summary>
public sealed class GameBackground : Component
{
    private const string Folder = "Prefabs/GameBackground/";
    private const string DefaultId = "Default";

    private static readonly GameState[] StatesShowBackgroundDf =
        [GameState.Shop, GameState.SelectSong, GameState.Stage, GameState.LeaderBoard, GameState.Home];

    private readonly Dictionary<string, BackgroundTemplate> _cachedBackgrounds = [];
    private ThemeData? _currentTheme;
    private bool _isHome;

    public required ParticleSystem ChangePeriodParticles { get; init; }

    public required ParticleSystem ChangePeriodNoteHitParticles { get; init; }

    /// <summary>Dims the background whenever the song is not being played.</summary>
    public required SceneObject Filter { get; init; }

    /// <summary>The sound of each change of period; later changes repeat the last one.</summary>
    public required IReadOnlyList<AudioClip?> MoodchangeClips { get; init; }

    /// <summary>The plain backdrop of the menus.</summary>
    public required SpriteRenderer DefaultBackground { get; init; }

    /// <summary>The background on show.</summary>
    public BackgroundObjects? CurrentObjects { get; private set; }

    public static string GetBackgroundPath(ThemeData theme, bool isStageBackgroundTheme) =>
        Folder + (isStageBackgroundTheme ? theme.ConcertHallId : theme.Id);

    /// <param name="themeData">None, from a song that names no theme, shows the player's own.</param>
    public void ShowBackground(ThemeData? themeData)
    {
        if ((themeData ?? ItemInventoryManager.ThemeToShow) is not { } theme)
        {
            return;
        }

        _currentTheme = theme;
        if (GetBackgroundObjects(theme, theme.IsConcertStageTheme) is not { } template || IsOnShow(template, theme))
        {
            return;
        }

        if (CurrentObjects is { } old)
        {
            // It lives until the frame ends, and must not answer this frame's events.
            old.SetActive(false);
            old.Object.Destroy();
            UnloadBackground(GetBackgroundPath(theme, theme.IsConcertStageTheme));
        }

        CurrentObjects = template.Build();
        CurrentObjects.BackgroundFXManager.SetChangePeriodParticles(ChangePeriodParticles, ChangePeriodNoteHitParticles);
        CurrentObjects.Filter = Filter;
        RefreshVisibility();
        CurrentObjects.Object.SetParent(Object);
    }

    public BackgroundTemplate? GetBackgroundObjects(ThemeData theme, bool isStageBackgroundTheme)
    {
        string path = GetBackgroundPath(theme, isStageBackgroundTheme);
        if (!_cachedBackgrounds.TryGetValue(path, out BackgroundTemplate? template)
            && (template = Resources.Load<BackgroundTemplate>(path)) is not null)
        {
            template.Id = theme.Id;
            _cachedBackgrounds[path] = template;
        }

        return template;
    }

    public void UnloadBackground(string path) => _cachedBackgrounds.Remove(path);

    protected override void OnEnable()
    {
        ItemInventoryManager.OnSetTheme += ShowBackground;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        BackgroundFXManager.OnBackgroundPeriodChanged += OnPeriodChanged;
    }

    protected override void FirstFrame() => ShowBackground(ItemInventoryManager.CurrentTheme);

    protected override void OnDisable()
    {
        ItemInventoryManager.OnSetTheme -= ShowBackground;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        BackgroundFXManager.OnBackgroundPeriodChanged -= OnPeriodChanged;
    }

    private bool IsOnShow(BackgroundTemplate template, ThemeData theme) =>
        CurrentObjects is { } shown
        && shown.Id == template.Id
        && (!theme.IsConcertStageTheme || shown.StageConcertHallId == template.StageConcertHallId)
        && (template.IsStageBackground || template.Id != DefaultId);

    private void OnGameStateChanged(GameState state)
    {
        _isHome = state == GameState.Home;
        RefreshVisibility();
        if (!_isHome)
        {
            CurrentObjects?.Filter?.SetActive(state != GameState.Playing);
        }

        // At Home it only fills in for a hall's hidden background; on the other menus it covers the stage.
        DefaultBackground.Sorting = _isHome ? StageSorting.BehindBackground : StageSorting.OverBackground;
        DefaultBackground.SetActive(StatesShowBackgroundDf.Contains(state));
    }

    private void RefreshVisibility() => CurrentObjects?.SetActive(!(_isHome && _currentTheme is { IsConcertStageTheme: true }));

    private void OnPeriodChanged(int period)
    {
        SFXManager.PlaySFX(MoodchangeClips.ForPeriod(period));
        if (SettingManager.GetBool(SettingName.Vibration))
        {
            SimpleHapticsManager.PlayLightImpact();
        }
    }
}
