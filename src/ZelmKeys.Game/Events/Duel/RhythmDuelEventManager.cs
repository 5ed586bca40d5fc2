namespace ZelmKeys.Events;

/// <summary>
/// The daily race for notes against a simulated opponent: three timed stages, each with a chest, between 07:00 and
/// midnight on the device's clock. It does nothing by itself; the duel's screens drive it every second.
/// </summary>
public static class RhythmDuelEventManager
{
    public const int StarToUnlock = 12;

    /// <summary>What the duel is called where coins are earned and spent.</summary>
    public const string Feature = "rhythm_duel";

    private const int StarToUnlockAtFirstCheck = 9;
    private const int StageSeconds = 900;
    private const string RhythmDuelDataBaseDir = "Rhythm-duel-data";
    private const string VirtualUserFile = "virtual_user.json";
    private const string UnlockKey = "rhythm_duel_unlock";
    private const string JoinedKey = "is_user_joined_stage";
    private const string StageIndexKey = "current_stage_index";
    private const string EventStartKey = "EventStartTime";
    private const string EventEndKey = "EventEndTime";
    private const string StageJoinKey = "StageJoinTime";
    private const string StageClaimedKey = "StageClaimed ";
    private const string StageCanClaimKey = "StageCanClaim ";
    private const string ContinueKey = "ContinueToNextStage ";
    private const string PopupShownKey = "show_rhythm_duel_to_claim_reward";

    private static readonly TimeSpan OpensAt = new(7, 0, 0);
    private static readonly TimeSpan ClosesAt = new(23, 59, 59);
    private static readonly string VirtualUserPath = Path.Combine(RhythmDuelDataBaseDir, VirtualUserFile);

    /// <summary>Something about the opponent has changed.</summary>
    public static event Action? OnChangeData;

    public static event Action? OnChangeScore;

    public static StageConfig StageConfig { get; private set; } = new();

    public static VirtualUserConfig VirtualUserConfig { get; private set; } = new();

    public static VirtualUser VirtualUser { get; private set; } = new();

    /// <summary>Allows one catch-up of the opponent.</summary>
    public static bool CanAddVirtualNote { get; set; }

    public static bool IsUserJoinedStage
    {
        get => Prefs.GetBool(JoinedKey);
        set => Prefs.SetBool(JoinedKey, value);
    }

    /// <summary>The stage last joined today, from 1; 0 before the first.</summary>
    public static int CurrentStageIndex
    {
        get => Prefs.GetInt(StageIndexKey);
        set => Prefs.SetInt(StageIndexKey, value);
    }

    public static DateTime EventStartTime
    {
        get => ReadTime(EventStartKey) ?? Host.Now.Date + OpensAt;
        set => WriteTime(EventStartKey, value);
    }

    public static DateTime EventEndTime
    {
        get => ReadTime(EventEndKey) ?? Host.Now.Date + ClosesAt;
        set => WriteTime(EventEndKey, value);
    }

    /// <summary>Whether the popup has opened by itself for the chest that is waiting.</summary>
    public static bool ShowRhythmDuelPopupReward
    {
        get => Prefs.GetBool(PopupShownKey);
        set => Prefs.SetBool(PopupShownKey, value);
    }

    /// <summary>The stage that a join would start: the current one again, until its chest has been claimed.</summary>
    public static int NextStageIndex =>
        CurrentStageIndex == 0 || IsStageClaimedReward(CurrentStageIndex) ? CurrentStageIndex + 1 : CurrentStageIndex;

    /// <summary>Null after the last stage.</summary>
    public static Stage? NextStage => StageConfig.Stages.ElementAtOrDefault(NextStageIndex - 1);

    /// <summary>Whether the clock is within today's hours.</summary>
    public static bool IsOpen => IsRhythmDuelStarted() && !IsRhythmDuelExpired();

    public static bool IsChestWaiting => IsStageCanClaimReward(CurrentStageIndex) && !IsStageClaimedReward(CurrentStageIndex);

    public static int UserNotes => CurrencyManager.GetCurrencyValue(CurrencyType.RhythmToken);

    public static void Initialize()
    {
        // A wallet that is not loaded would not clear yesterday's notes.
        CurrencyManager.Initialize();

        // The button and the strip read these while the duel is still locked.
        LoadStageConfig();
        LoadVirtualUserConfig();
        LoadVirtualUser();
        if (IsUnlockedRhythmDuel())
        {
            StartRunning();
        }
    }

    public static bool IsUnlockedRhythmDuel() => Prefs.GetBool(UnlockKey);

    public static void CheckUnlockRhythmDuel()
    {
        if (!IsUnlockedRhythmDuel())
        {
            SetUnlockRhythmDuel(ScoresManager.GetTotalStar() >= (Prefs.HasKey(UnlockKey) ? StarToUnlock : StarToUnlockAtFirstCheck));
        }
    }

    public static void SetUnlockRhythmDuel(bool isUnlocked)
    {
        Prefs.SetBool(UnlockKey, isUnlocked);
        if (isUnlocked)
        {
            StartRunning();
        }
    }

    /// <summary>Ends the day when the clock has left the stored hours, then stores today's.</summary>
    public static void ResetEvent()
    {
        if (!IsOpen || GetEventTimeLeft() <= 0)
        {
            SetEventExpired();
        }

        DateTime today = Host.Now.Date;
        (EventStartTime, EventEndTime) = (today + OpensAt, today + ClosesAt);
    }

    public static bool IsRhythmDuelStarted() => Host.Now >= EventStartTime;

    public static bool IsRhythmDuelExpired() => Host.Now > EventEndTime;

    public static TimeSpan GetCountdownToEventEnd() => TimeSpan.FromTicks(Math.Max((EventEndTime - Host.Now).Ticks, 0));

    /// <summary>Now, in Unix seconds.</summary>
    public static long GetCurrentLocalTimeSpan() => UnixSeconds(Host.Now);

    /// <summary>In seconds; negative afterwards.</summary>
    public static long GetEventTimeLeft() => UnixSeconds(EventEndTime) - GetCurrentLocalTimeSpan();

    public static DateTime GetStageJoinTime() => ReadTime(StageJoinKey) ?? Host.Now;

    public static DateTime GetStageTimeEnd() =>
        GetStageJoinTime().AddSeconds(StageConfig.Stages.ElementAtOrDefault(CurrentStageIndex - 1)?.TimeDuration ?? 0);

    /// <summary>In seconds; negative afterwards.</summary>
    public static long GetStageTimeLeft() => UnixSeconds(GetStageTimeEnd()) - GetCurrentLocalTimeSpan();

    /// <summary>Whether a join would be accepted now. A refusal is logged with its reason.</summary>
    public static bool CheckCanJoinStage()
    {
        string? refusal = !IsOpen ? "Rhythm Duel event has not started yet."
            : IsUserJoinedStage ? "User has already joined the stage."
            : NextStage is null ? "Rhythm Duel has no stage left today."
            : null;
        if (refusal is not null)
        {
            Log.Error(refusal);
        }

        return refusal is null;
    }

    /// <summary>Joins the next stage against a new opponent. The caller collects its price.</summary>
    /// <param name="location">For analytics: "home" or "action_phase".</param>
    /// <param name="onAccepted">Runs before anybody is told of the join.</param>
    public static void SetupStage(string location, Action? onAccepted = null)
    {
        if (!JoinStage())
        {
            return;
        }

        SetContinuedToNextStage(true);
        UpdateStageDuration();
        CurrencyManager.Clear(CurrencyType.RhythmToken);
        Prefs.SetBool(StageClaimedKey + CurrentStageIndex, false);
        VirtualUser = DrawOpponent(StageConfig.Stages[CurrentStageIndex - 1]);

        onAccepted?.Invoke();
        ObserverManager.RaiseJoinRhythmDuel();
        AnalyticsManager.LogJoinRhythmDuel(
            location, CurrentStageIndex, VirtualUser.Difficulty.ToString(), VirtualUser.Hardworking.HardworkingType.ToString());
        InvokeOnChangeData();
    }

    public static void UpdateStageDuration() => StageConfig.Stages.ForEach(static stage => stage.TimeDuration = StageSeconds);

    /// <summary>A second of a running stage: allows a catch-up, and settles the stage if its time is up and no song is on.</summary>
    public static void TickStage()
    {
        if (!IsUserJoinedStage)
        {
            return;
        }

        CanAddVirtualNote = true;
        if (GetStageTimeLeft() <= 0 && ScoresManager.CanUpdateStateRhythmDuel)
        {
            SetStageExpired(CurrentStageIndex, isStageExpired: true);
        }
    }

    public static void AddVirtualUserNotes()
    {
        if (CanAddVirtualNote)
        {
            CanAddVirtualNote = false;
            VirtualUser.AddNotes(InvokeOnChangeData, InvokeOnChangeScore);
        }
    }

    public static int GetVirtualUserNotes() => VirtualUser.Notes;

    public static string GetRandomVirtualUserName() => RandomName(VirtualUser.Difficulty);

    /// <summary>The player's share of all notes, kept that far from 0 and from 1; a half when there is no race.</summary>
    public static float GetScoreShare(float margin)
    {
        int total = UserNotes + GetVirtualUserNotes();
        return total > 0 && IsInEvent() ? Math.Clamp((float)UserNotes / total, margin, 1 - margin) : 0.5f;
    }

    /// <summary>A tie loses.</summary>
    public static bool IsUserWinStage() => GetVirtualUserNotes() < UserNotes;

    public static bool IsStageClaimedReward(int stage) => Prefs.GetBool(StageClaimedKey + stage);

    public static bool IsStageCanClaimReward(int stage) => Prefs.GetBool(StageCanClaimKey + stage);

    /// <summary>Either way the chest waits no longer, and the next one may open the popup again.</summary>
    public static void SetIsStageClaimedReward(int stage, bool isClaimed)
    {
        Prefs.SetBool(StageClaimedKey + stage, isClaimed);
        SetStageCanClaimReward(stage, false);
        ShowRhythmDuelPopupReward = false;
    }

    public static void SetStageCanClaimReward(int stage, bool canClaim) => Prefs.SetBool(StageCanClaimKey + stage, canClaim);

    public static void SetContinuedToNextStage(bool isContinued) => Prefs.SetBool(ContinueKey, isContinued);

    /// <summary>False from a lost stage until the player has acknowledged it.</summary>
    public static bool IsContinuedToNextStage() => CurrentStageIndex == 0 || Prefs.GetBool(ContinueKey);

    public static bool IsInEvent() => IsUserJoinedStage || (IsOpen && CurrentStageIndex > 0);

    public static bool IsUserDoneEvent() =>
        CurrentStageIndex == StageConfig.Stages.Count && !IsUserJoinedStage && IsStageClaimedReward(CurrentStageIndex);

    public static bool IsCanShowInActionPhase() =>
        IsUnlockedRhythmDuel()
        && !SongManager.IsTutorialSong
        && IsContinuedToNextStage()
        && StatesManager.Instance.GameState is GameState.ActionPhase or GameState.Restart
        && (IsUserJoinedStage || (IsOpen && !IsUserDoneEvent() && !IsStageCanClaimReward(CurrentStageIndex)));

    /// <summary>Decides a stage.</summary>
    /// <param name="isStageExpired">Whether to report the result to analytics.</param>
    public static void SetStageExpired(int stage, bool isStageExpired)
    {
        IsUserJoinedStage = false;
        AddVirtualUserNotes();
        bool won = IsUserWinStage();
        SetStageCanClaimReward(stage, won);
        SetContinuedToNextStage(won);
        if (isStageExpired)
        {
            AnalyticsManager.LogRhythmDuelResult(
                CurrentStageIndex,
                VirtualUser.Difficulty.ToString(),
                VirtualUser.Hardworking.HardworkingType.ToString(),
                won ? "win" : "lose",
                UserNotes,
                GetVirtualUserNotes());
        }
    }

    /// <summary>Ends the day: no stage, no opponent, no notes and no chest is left.</summary>
    public static void SetEventExpired()
    {
        IsUserJoinedStage = false;
        ClearRace();
        for (int stage = 1; stage <= StageConfig.Stages.Count; stage++)
        {
            SetIsStageClaimedReward(stage, false);
        }

        SetContinuedToNextStage(false);
        CurrentStageIndex = 0;
    }

    /// <summary>Clears the board for another try at a lost stage.</summary>
    public static void ResetStage()
    {
        ClearRace();
        InvokeOnChangeData();
    }

    public static ChestReward GetStage1ChestReward() =>
        new(ChestRewardType.RhythmDuelChest1, [new(CurrencyType.Coin, 50)], [new(BoosterType.ExtraHearts, 1)]);

    public static ChestReward GetStage2ChestReward() =>
        new(ChestRewardType.RhythmDuelChest2, [new(CurrencyType.Coin, 100)], [new(BoosterType.Magnet, 1)]);

    public static ChestReward GetStage3ChestReward() => new(
        ChestRewardType.RhythmDuelChest3,
        [new(CurrencyType.Coin, 200)],
        [new(BoosterType.Magnet, 1), new(BoosterType.ExtraHearts, 1)],
        TicketGain: 2);

    public static void LoadStageConfig() => StageConfig = Resources.Load<StageConfig>(StageConfig.ResourcePath) ?? StageConfig;

    public static void LoadVirtualUserConfig() =>
        VirtualUserConfig = Resources.Load<VirtualUserConfig>(VirtualUserConfig.ResourcePath) ?? VirtualUserConfig;

    public static void LoadVirtualUser()
    {
        if (IsInEvent())
        {
            LoadVirtualUserData();
        }
        else
        {
            VirtualUser = new VirtualUser();
        }
    }

    public static void LoadVirtualUserData()
    {
        VirtualUserData? data = JsonSaveSystem.Load<VirtualUserData>(VirtualUserPath);
        VirtualUser = data is null ? new VirtualUser() : VirtualUser.FromData(data);
        SaveVirtualUserData();
    }

    public static void SaveVirtualUserData() => JsonSaveSystem.Save(VirtualUserPath, VirtualUser.ToData());

    public static void InvokeOnChangeData() => OnChangeData?.Invoke();

    public static void InvokeOnChangeScore() => OnChangeScore?.Invoke();

    /// <summary>What start-up leaves undone while the duel is locked. Running it again does no harm.</summary>
    private static void StartRunning()
    {
        ResetEvent();
        OnChangeData -= SaveVirtualUserData;
        OnChangeData += SaveVirtualUserData;
    }

    private static bool JoinStage()
    {
        if (!CheckCanJoinStage())
        {
            return false;
        }

        IsUserJoinedStage = true;
        CurrentStageIndex = NextStageIndex;
        WriteTime(StageJoinKey, Host.Now);
        return true;
    }

    private static VirtualUser DrawOpponent(Stage stage)
    {
        (DifficultyType difficulty, HardworkingType pace) = stage.Draw(Host.Random.Next(100));
        var opponent = new VirtualUser
        {
            Difficulty = difficulty,
            Hardworking = VirtualUserConfig.HardworkingConfigs.HardworkingDataConfigs.First(
                profile => profile.HardworkingType == pace),
            UserName = RandomName(difficulty),
            AvatarId = Host.Random.Pick(UserItemManager.GetAllAvatarIds()),
            FrameId = Host.Random.Pick(UserItemManager.GetAllBannerIds()),
            UserType = UserType.ProfessionalUser,
            ResultParam = VirtualUserConfig.ResultParamConfig.Profiles.First(
                profile => profile.DifficultyConfig.Key == UserType.ProfessionalUser),
            TimeAddNotes = Host.Now,
        };
        opponent.Init();
        opponent.SetNextTimeAddNotes();
        return opponent;
    }

    private static string RandomName(DifficultyType difficulty) =>
        Host.Random.Pick(VirtualUserConfig.VirtualUserProfiles[(int)difficulty].Value).UserName;

    private static void ClearRace()
    {
        CurrencyManager.Clear(CurrencyType.RhythmToken);
        VirtualUser = new VirtualUser();
        VirtualUser.Init();
    }

    private static long UnixSeconds(DateTime time) => new DateTimeOffset(time).ToUnixTimeSeconds();

    private static DateTime? ReadTime(string key) => RoundTripTime.Read(Prefs.GetString(key));

    private static void WriteTime(string key, DateTime time)
    {
        if (ReadTime(key) != time)
        {
            Prefs.SetString(key, RoundTripTime.Write(time));
        }
    }
}
