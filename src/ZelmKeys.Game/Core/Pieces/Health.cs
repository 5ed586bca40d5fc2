namespace ZelmKeys.Core;

/// <summary>The older display of lives: up to three hearts, of which the first go first.</summary>
public sealed class Health : Singleton<Health>
{
    private bool _isSetup;
    private bool _isReset;

    public required IReadOnlyList<Image> Hearts { get; init; }

    /// <summary>The picture of a full heart.</summary>
    public required Sprite HpSprite { get; init; }

    public int Lives { get; set; }

    /// <summary>Fills a heart for each life and hides the rest. More lives than hearts change nothing.</summary>
    public void SetupHealth()
    {
        if (Lives < 0 || Lives > Hearts.Count)
        {
            return;
        }

        foreach (Image heart in Hearts.SkipLast(Lives))
        {
            heart.SetActive(false);
        }

        foreach (Image heart in Hearts.TakeLast(Lives))
        {
            heart.Sprite = HpSprite;
        }
    }

    /// <summary>Goes back to the starting lives, once until <see cref="OnReset"/>.</summary>
    public void ResetLives() => ShowStartingLivesOnce(ref _isReset);

    /// <summary>Has the next frame set the display up again.</summary>
    public void OnReset() => _isSetup = _isReset = false;

    public void TurnOn() => SetChildrenActive(true);

    public void TurnOff() => SetChildrenActive(false);

    protected override void OnEnable()
    {
        GameplaySceneTesterSetting.OnFinishReadingValues += SetupLives;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        GameplaySceneTesterSetting.OnFinishReadingValues -= SetupLives;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    protected override void Update() => SetupLives();

    private void SetupLives() => ShowStartingLivesOnce(ref _isSetup);

    private void ShowStartingLivesOnce(ref bool isDone)
    {
        if (!isDone)
        {
            Lives = GameplaySceneTesterSetting.Instance.LifeCount;
            SetupHealth();
            isDone = true;
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state is GameState.Home or GameState.Restart)
        {
            OnReset();
        }
    }

    private void SetChildrenActive(bool isActive)
    {
        foreach (SceneObject child in Object.Children)
        {
            child.SetActive(isActive);
        }
    }
}
