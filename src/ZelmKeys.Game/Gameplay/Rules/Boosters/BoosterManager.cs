namespace ZelmKeys.Gameplay;

/// <summary>
/// Keeps the stock of boosters and the selection for the next play, spends it when that play starts, and introduces
/// each booster with a free sample after the player's first failures.
/// </summary>
public sealed class BoosterManager : Singleton<BoosterManager>
{
    private const string BoosterStorageKey = "BoosterStorage.";
    private const string KeyShowFreeBoosterPopup = "key_show_free_booster_popup";
    private const string FailsAtMagnetSampleKey = "Songfail_ShowedIntroduceBoosterMagnet";

    private static readonly BoosterType[] AllTypes = Enum.GetValues<BoosterType>();
    private static readonly Dictionary<BoosterType, bool> BoosterSelection = [];
    private static readonly Dictionary<BoosterType, (Transform Icon, Transform TutorialTarget)> Slots = [];

    public static event Action<BoosterType>? UpdateBoosterSelection;

    public static event Action<BoosterType>? UpdateBoosterSlotUI;

    /// <summary>Which singer carries the magnet.</summary>
    public static bool IsMagnetLeft { get; private set; }

    protected override bool Persists => true;

    /// <summary>Tells the manager, which outlives the screens, where a booster's slot is in the present scene.</summary>
    public static void BindSlot(BoosterType type, Transform icon, Transform tutorialTarget) => Slots[type] = (icon, tutorialTarget);

    public static Transform? GetBoosterTransform(BoosterType type) => Slots.TryGetValue(type, out var slot) ? slot.Icon : null;

    /// <summary>The stock; a negative stored count, which only a damaged file holds, is none.</summary>
    public static int GetBoosterCount(BoosterType type) => Math.Max(Prefs.GetInt(BoosterStorageKey + type), 0);

    public static void EarnBooster(BoosterType type, int amount, RewardLocation location, RewardEarnType rewardEarnType)
    {
        // The event adds the amount to the stock itself, so it goes first.
        AnalyticsManager.BoosterEarn(type, amount, location, rewardEarnType);
        Prefs.SetInt(BoosterStorageKey + type, GetBoosterCount(type) + amount);
    }

    /// <summary>False when there is none in stock.</summary>
    public static bool SpendBooster(BoosterType type)
    {
        int stock = GetBoosterCount(type);
        if (stock > 0)
        {
            Prefs.SetInt(BoosterStorageKey + type, stock - 1);
        }

        return stock > 0;
    }

    public static bool IsBoosterSelected(BoosterType type) => BoosterSelection.GetValueOrDefault(type);

    public static void SetSelectBooster(BoosterType type, bool isSelected)
    {
        BoosterSelection[type] = isSelected;
        if (isSelected && type == BoosterType.Magnet)
        {
            SwitcMagnetPosition();
        }

        RaiseSelectionChanged(type);
    }

    public static void RaiseSelectionChanged(BoosterType type) => UpdateBoosterSelection?.Invoke(type);

    public static void SwitcMagnetPosition() => IsMagnetLeft = !IsMagnetLeft;

    /// <summary>Deselects everything and draws the magnet's side afresh.</summary>
    public static void ClearSelection()
    {
        foreach (BoosterType type in AllTypes.Where(BoosterSelection.ContainsKey))
        {
            SetSelectBooster(type, false);
        }

        IsMagnetLeft = Host.Random.Next(2) == 0;
    }

    /// <summary>The selection stays, for it is what makes a booster act during the play.</summary>
    public static void SpendSelectedBoosters()
    {
        foreach (BoosterType type in AllTypes.Where(IsBoosterSelected))
        {
            AnalyticsManager.BoosterSpend(type);
            SpendBooster(type);
        }
    }

    public static void UpdateBoosterUI()
    {
        foreach (BoosterType type in AllTypes)
        {
            UpdateBoosterSlotUI?.Invoke(type);
        }
    }

    public static bool IsShownFreeBooster(BoosterType type) => Prefs.GetBool(KeyShowFreeBoosterPopup + type);

    public static void SetShownFreeBooster(BoosterType type) => Prefs.SetBool(KeyShowFreeBoosterPopup + type, true);

    /// <summary>Gives the boosters that come with an introduction, and remembers that it was shown.</summary>
    public static void GiveSample(BoosterType type, int quantity)
    {
        SetShownFreeBooster(type);
        EarnBooster(type, quantity, RewardLocation.action_phase, RewardEarnType.free);
        RaiseSelectionChanged(type);
    }

    /// <summary>Offers the magnet after the first failed song, and extra hearts after a later one.</summary>
    public static void ShowIntroduceFreeBooster()
    {
        int fails = TrackCounter.GetCounter(SongEvent.song_fail_not_tutorial);
        if (fails > 0 && OfferSample(BoosterType.Magnet))
        {
            Prefs.SetInt(FailsAtMagnetSampleKey, fails);
        }
        else if (Prefs.GetInt(FailsAtMagnetSampleKey, int.MaxValue) < fails)
        {
            OfferSample(BoosterType.ExtraHearts);
        }
    }

    /// <summary>Points the player at a booster's slot, once. The tap selects the booster.</summary>
    public static void IntroduceBooster(BoosterType type, Action? onComplete = null)
    {
        TutorialID step = type == BoosterType.Magnet ? TutorialID.BoosterMagnet : TutorialID.BoosterExtraHeart;
        if (!TutorialUI.IsTutorialPassed(step) && Slots.TryGetValue(type, out var slot))
        {
            TutorialUI.Current?.Show(
                step, slot.TutorialTarget, Select, "Select Booster", MessagePosition.Below, onHide: null, showPointer: true);
        }

        void Select()
        {
            SetSelectBooster(type, true);
            onComplete?.Invoke();
        }
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private static bool OfferSample(BoosterType type) =>
        PopupManager.ShowIntroduceFreeBooster(type, quantity: 1, onShow: null, onClosed: () => IntroduceBooster(type));

    private static void OnGameStateChanged(GameState state)
    {
        var states = StatesManager.Instance;
        if (state == GameState.Playing && states.LastState is GameState.ActionPhase or GameState.Restart)
        {
            SpendSelectedBoosters();
        }
        else if (state is GameState.ActionPhase or GameState.Restart && states.NeedClearActionPhase)
        {
            ClearSelection();
        }
    }
}
