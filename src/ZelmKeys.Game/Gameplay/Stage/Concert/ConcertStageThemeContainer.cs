namespace ZelmKeys.Gameplay;

/// <summary>
/// Holds the stage of the concert hall whose theme is in use. It stands at the singers' height, and moves with them.
/// </summary>
public sealed class ConcertStageThemeContainer : Component
{
    private readonly List<StageThemeTemplate> _stageThemeObjects = [];
    private ThemeData? _currentTheme;
    private bool _inShopState;

    public required SceneObject ParticleSystems { get; init; }

    /// <summary>Dims the stage behind the shop.</summary>
    public required SceneObject CoverSprite { get; init; }

    /// <summary>The lanes, which a still stage draws into its own picture.</summary>
    public required LanesInStage Lanes { get; init; }

    /// <summary>The stage built last, which an ordinary theme hides but keeps.</summary>
    public StageTheme? CurrentStageTheme { get; private set; }

    private bool IsConcertTheme => _currentTheme is { IsConcertStageTheme: true };

    /// <param name="themeData">None, from a song that names no theme, applies the player's own.</param>
    public void StageTheme(ThemeData? themeData)
    {
        _currentTheme = themeData ?? ItemInventoryManager.ThemeToShow;
        ParticleSystems.SetActive(IsConcertTheme || EventCustom.IsChristmasEvent());
        CoverSprite.SetActive(_inShopState && IsConcertTheme);
        CurrentStageTheme?.SetActive(IsConcertTheme);
        if (_currentTheme is not { IsConcertStageTheme: true } theme || CurrentStageTheme?.ConcertHallId == theme.ConcertHallId)
        {
            return;
        }

        StageThemeTemplate? template = _stageThemeObjects.Find(stage => stage.ConcertHallId == theme.ConcertHallId);
        Show(template);
        if (template is null)
        {
            LoadAsync(theme.ConcertStageAsset).Forget();
        }
    }

    /// <param name="template">None when the load failed.</param>
    public void OnStageThemeLoaded(StageThemeTemplate? template)
    {
        if (template is null || IsDestroyed)
        {
            return;
        }

        _stageThemeObjects.Add(template);
        if (template.ConcertHallId == _currentTheme?.ConcertHallId)
        {
            Show(template);
        }
    }

    protected override void OnEnable()
    {
        ItemInventoryManager.OnSetTheme += StageTheme;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void FirstFrame() => StageTheme(ItemInventoryManager.CurrentTheme);

    protected override void OnDisable()
    {
        ItemInventoryManager.OnSetTheme -= StageTheme;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private async Task LoadAsync(string path) =>
        OnStageThemeLoaded(await BackgroundWork.Run(() => Resources.Load<StageThemeTemplate>(path)));

    private void Show(StageThemeTemplate? template)
    {
        CurrentStageTheme?.Object.Destroy();
        CurrentStageTheme = template?.Build(Object, Lanes);
    }

    private void OnGameStateChanged(GameState state)
    {
        _inShopState = state == GameState.Shop;
        CoverSprite.SetActive(_inShopState && IsConcertTheme);
        if (state is GameState.Shop or GameState.ActionPhase)
        {
            CurrentStageTheme?.SetUpComponents();
        }
    }
}
