namespace ZelmKeys.Events;

/// <summary>Owns the hall being built: the build rules, pouring materials into it, and moving on to the next.</summary>
public sealed class ConcertHallContainer : Singleton<ConcertHallContainer>
{
    private const float HomeBannerSeconds = 3.5f;
    private const float BuildBannerSeconds = 1.5f;
    private const float UnfinishedPauseSeconds = 0.5f;

    private readonly AudioClip? _partChime = AudioClip.Load("Audio/Sfx/GetBonus");
    private readonly IReadOnlyList<ConcertHallCard> _currentConcertHalls;
    private int _currentConcertHallIndex;
    private bool _couldBeBuild;
    private bool _hasHeardAState;

    /// <summary>Whether a hall has been finished and its successor is not yet set up.</summary>
    private bool _buildCompleted;

    public ConcertHallContainer(ConcertHallsJourney journey) =>
        (_currentConcertHalls, Progress) = (journey.ConcertHalls, new ConcertHallProgress(journey.JourneyID));

    /// <summary>How many more songs the player must finish before building opens.</summary>
    public static int SongsToThreshold =>
        Math.Max(SettingManager.GetInt(SettingName.SongEndToBuildConcert) - TrackCounter.GetCounter(SongEvent.song_end), 0);

    public static bool HasReachedThreshold => SongsToThreshold == 0;

    public ConcertHallProgress Progress { get; }

    public required HallStage Stage { get; init; }

    public required FillTooltip FillTooltip { get; init; }

    public required NewHallBanner Banner { get; init; }

    /// <summary>Shown on the home screen until building opens.</summary>
    public required SceneObject LockObj { get; init; }

    public required ParticleSystem ComponentCompleteFX { get; init; }

    public required ParticleSystem HallCompleteFX { get; init; }

    public required FocusHighlight ContentFocus { get; init; }

    public required FocusHighlight CharacterFocus { get; init; }

    /// <summary>None during the tutorial.</summary>
    public ConcertHallObject? CurrentConcertHall { get; private set; }

    public ConcertHallCard CurrentConcertHallCard => _currentConcertHalls[_currentConcertHallIndex];

    /// <summary>What the part being built still needs.</summary>
    public int ComponentNeedMaterials { get; private set; }

    public bool IsCompletedSetup => CurrentConcertHall is { IsCompletedSetup: true };

    public bool IsLastConcertHall => _currentConcertHallIndex >= _currentConcertHalls.Count - 1;

    public bool IsNewConcertToBuild =>
        !IsLastConcertHall && HasReachedThreshold
        && (_buildCompleted || !ConcertHallProgress.GetConcertHasFill(CurrentConcertHallCard.Id));

    private bool IsCurrentHallPaid => _currentConcertHallIndex < Progress.GetCompletedConcertHallNumber();

    private bool CanPour => CurrentConcertHall is not null && !IsCurrentHallPaid;

    /// <summary>Whether a hall of the journey is still unfinished.</summary>
    public static bool NeedToBuild() =>
        Current is { } owner && owner.Progress.GetCompletedConcertHallNumber() < owner.GetListConcertHalls().Count;

    /// <summary>Whether building has opened, and there is something left to build.</summary>
    public static bool CanBeBuild() => Current is { } owner && (owner._couldBeBuild |= HasReachedThreshold) && NeedToBuild();

    /// <summary>In building order.</summary>
    public IReadOnlyList<ConcertHallCard> GetListConcertHalls() => _currentConcertHalls;

    /// <summary>It stays on a finished hall until the next one is set up.</summary>
    public int GetCurrentHallIndex() => _currentConcertHallIndex;

    /// <summary>Pours the materials that the last play owes the hall, which are then owed no more.</summary>
    /// <inheritdoc cref="FillMaterialsCurrentConcertHall" path="/param"/>
    public void PourMaterialsOwed(Action<bool> callback, bool startsAtOnce = true)
    {
        if (!CanPour)
        {
            callback(false);
            return;
        }

        FillMaterialsCurrentConcertHall(ConcertHallProgress.TakeMaterialsOwed(), callback, startsAtOnce);
    }

    /// <summary>Stores the progress and pays for a finished hall at once, then shows the pour part by part.</summary>
    /// <param name="callback">Told at the end whether the hall is finished; never, if the game's state changes first.</param>
    /// <param name="startsAtOnce">Whether the pour is shown before anything that the interface's queue holds.</param>
    public void FillMaterialsCurrentConcertHall(int amount, Action<bool> callback, bool startsAtOnce = true)
    {
        if (CurrentConcertHall is not { } hall || !CanPour)
        {
            callback(false);
            return;
        }

        _buildCompleted = false;
        if (!ConcertHallProgress.GetConcertHasFill(hall.Card.Id))
        {
            ConcertHallProgress.SetConcertHasFill(hall.Card.Id);
            ConcertThemes.Unlock(hall.Card.Id);
        }

        if (startsAtOnce)
        {
            QueueManager.ClearQueue();
        }

        bool isComplete = hall.CollectMaterials(amount) >= 0;
        if (isComplete)
        {
            PayForCurrentHall();
        }

        QueueManager.Enqueue("CollectMaterialComplete", finish =>
        {
            if (isComplete)
            {
                ShowFinished();
                HallCompleteFX.Play();
                Report();
            }
            else
            {
                After(Wait.Seconds(UnfinishedPauseSeconds), Report);
            }

            void Report()
            {
                callback(isComplete);
                finish();
            }
        });
    }

    /// <summary>Shows the hall as the home screen has it, and announces one that is new.</summary>
    public void RefreshConcertHall()
    {
        Banner.Hide();
        if (TutorialManager.IsPlayingTutorial())
        {
            Stage.ForceHide();
            return;
        }

        EnsureHall();
        SetShow(higher: false);
        LockObj.SetActive(!HasReachedThreshold);
        if (!IsNewConcertToBuild)
        {
            return;
        }

        bool wasStarted = ConcertHallProgress.GetConcertHasFill(CurrentConcertHallCard.Id);
        AnnounceNewHall(HomeBannerSeconds);
        if (!wasStarted)
        {
            ConcertHallProgress.SetConcertHasFill(CurrentConcertHallCard.Id);
        }
    }

    public void SetShow(bool higher)
    {
        CurrentConcertHall?.SetUp();
        FillTooltip.SetActive(CurrentConcertHall is not null && HasReachedThreshold && !IsCurrentHallPaid);
        Stage.Show(higher);
    }

    public void ShowFillTooltip(Transform position, int number)
    {
        ComponentNeedMaterials = number;
        FillTooltip.SetFillToolTip(position, number);
        FillTooltip.SetActive(true);
    }

    public void HideFillTooltip() => FillTooltip.SetActive(false);

    public void PlayCompleteComponentFX(Vector2 position)
    {
        ComponentCompleteFX.Transform.Position = position;
        ComponentCompleteFX.Play();

        // The first channel is stopped with the pouring sound.
        SoundManager.PlaySound(_partChime, channel: 2);
    }

    public void FocusContent(bool focus)
    {
        CharacterFocus.Set(false);
        ContentFocus.Set(focus);
    }

    public void FocusCharacter(bool focus)
    {
        ContentFocus.Set(false);
        CharacterFocus.Set(focus);
    }

    protected override void WakeInstance()
    {
        FindCurrentHall();
        if (!TutorialManager.IsPlayingTutorial())
        {
            EnsureHall();
        }
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    // A scene that is reloaded at home gets no announcement, since the state does not change.
    protected override void FirstFrame()
    {
        if (!_hasHeardAState)
        {
            OnGameStateChanged(StatesManager.Instance.GameState);
        }
    }

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    /// <summary>A player who cannot build yet has no earlier halls whose themes would be owed.</summary>
    private static void SetUpOldUser()
    {
        if (!HasReachedThreshold)
        {
            ConcertThemes.RuleOutMigration();
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        _hasHeardAState = true;
        SettleInterruptedPour();
        LockObj.SetActive(false);
        switch (state)
        {
            case GameState.Settings or GameState.UserProfile or GameState.PromoteSong or GameState.Stage:
                SetShow(higher: false);
                break;
            case GameState.Home:
                RefreshConcertHall();
                PourWhatWasOwed();
                break;
            case GameState.BuildConcertHall:
                EnsureHall();
                SetShow(higher: true);
                if (_buildCompleted && !IsLastConcertHall)
                {
                    AnnounceNewHall(BuildBannerSeconds);
                }

                break;
            default:
                Stage.SetHide();
                break;
        }
    }

    /// <summary>A change of state drops the queued steps of a pour, but not what the pour has stored.</summary>
    private void SettleInterruptedPour()
    {
        StopAllRoutines();
        CurrentConcertHall?.StopPouring();
        if (IsCurrentHallPaid)
        {
            ShowFinished();
        }
    }

    /// <summary>
    /// A game that ended between a play and Next's pour finds the materials still owed at home, the first state of the next
    /// start. The hall has them now, poured before the player's eyes after whatever home shows first.
    /// </summary>
    private void PourWhatWasOwed()
    {
        if (ConcertHallProgress.GetMaterialsOwed() == 0 || TutorialManager.IsPlayingTutorial())
        {
            return;
        }

        if (!NeedToBuild())
        {
            ConcertHallProgress.SetMaterialsOwed(0);
            return;
        }

        EnsureHall();
        PourMaterialsOwed(RefreshIfFinished, startsAtOnce: false);
    }

    /// <summary>Announces the next hall once a pour at home has finished this one.</summary>
    private void RefreshIfFinished(bool isComplete)
    {
        if (isComplete)
        {
            RefreshConcertHall();
        }
    }

    private void ShowFinished()
    {
        CurrentConcertHall?.SetUpCompleted();
        _buildCompleted = true;
    }

    private void PayForCurrentHall()
    {
        int coins = CurrentConcertHallCard.CompletionCoins;
        CurrencyManager.AddCurrency(CurrencyType.Coin, coins, update: false);
        CurrencyManager.CoinPresenter += coins;
        AnalyticsManager.LogCoinEarn(coins, "finish_build_concert");
        Progress.SetCompletedConcertHallNumber(_currentConcertHallIndex + 1);
    }

    private void AnnounceNewHall(float seconds)
    {
        Banner.PlayNewConcertHallFX();
        InitCurrentConcertHallObj();
        _buildCompleted = false;
        ConcertThemes.Unlock(CurrentConcertHallCard.Id, select: SettingManager.GetBool(SettingName.AutoSwitchThemeByConcert));
        Banner.Show(CurrentConcertHallCard.Title, seconds);
    }

    /// <summary>A scene that woke in the tutorial has no hall until it is first shown.</summary>
    private void EnsureHall()
    {
        if (CurrentConcertHall is not null)
        {
            return;
        }

        InitCurrentConcertHallObj();
        SetUpOldUser();
    }

    private void FindCurrentHall() =>
        _currentConcertHallIndex = Math.Clamp(Progress.GetCompletedConcertHallNumber(), 0, _currentConcertHalls.Count - 1);

    private void InitCurrentConcertHallObj()
    {
        FindCurrentHall();
        ConcertHallCard card = CurrentConcertHallCard;
        if (HasReachedThreshold)
        {
            ConcertThemes.Migrate(_currentConcertHalls.Take(_currentConcertHallIndex));
            ConcertThemes.Unlock(card.Id);
        }

        CurrentConcertHall?.Object.Destroy();
        CurrentConcertHall = null;
        if (Resources.Load<ConcertHallTemplate>(card.ConcertHallBuildObject) is not { } template)
        {
            Log.Error($"There is no hall \"{card.ConcertHallBuildObject}\".");
            return;
        }

        Stage.Background.SpriteRenderer.Sprite = template.Sky;
        CurrentConcertHall = template.Build(card, this);
        CurrentConcertHall.Object.SetParent(Stage.Plot);
        if (IsCurrentHallPaid)
        {
            ConcertThemes.ShowFullyBuilt(card.Id);
            CurrentConcertHall.SetUpCompleted();
        }

        CurrentConcertHall.SetUp();
    }
}
