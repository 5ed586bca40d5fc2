using System.Globalization;

namespace ZelmKeys.Economy;

/// <summary>
/// Five rewards, of which one opens each day: coins on the first four, and on the fifth a cat that the player does not own.
/// A day that is missed only delays the next.
/// </summary>
public sealed class DailyRewardManager : Singleton<DailyRewardManager>, ICountdownListener
{
    /// <summary>What the last day pays when there is no cat to give.</summary>
    public const int SpecialCoins = 5000;

    private const string SpecialCoinsRecord = "5000 coins";
    private const string ProgressKey = "dailyReward.progress";
    private const string AdsAvailabilityKey = "dailyReward.adsAvailability";
    private const string NextUnlockKey = "dailyReward.nextUnlock";
    private const string LastShowKey = "dailyReward.lastShow";
    private const string ClaimedSpecialKey = "Claimed Special Reward";

    private static readonly string[] SpecialSkinIds =
        ["Reindeer_Cat", "Santa_Cat", "Japanese_Bobtail_Cat", "Siamese_Cat", "Stray_Cat"];

    private bool _isDayOpen;
    private CharacterData? _specialRewardSkin;

    /// <summary>On a claim, and every second while a day is open.</summary>
    public static event Action? OnRewardAvailabilityUpdated;

    public static event Action<int>? OnAdsRewardCoinChanged;

    /// <summary>Carries the last day's cat, and whether it can be claimed now.</summary>
    public static event Action<CharacterData, bool>? OnSpecialRewardUIUpdated;

    /// <summary>The last day's reward was chosen anew.</summary>
    public static event Action? OnSpecialRewardUpdated;

    public static event Action? OnCoinRewardClaimEvent;

    public static event Action? OnDailyRewardAvailable;

    public static IReadOnlyList<int> CoinRewards { get; } = [500, 1000, 1500, 2000];

    /// <summary>The number of days claimed.</summary>
    public int DayProgress { get; private set; }

    public bool AllRewardsClaimed => DayProgress > CoinRewards.Count;

    public bool ClaimCoinAvailable => _isDayOpen && DayProgress < CoinRewards.Count;

    public bool ClaimSpecialAvailable => _isDayOpen && DayProgress == CoinRewards.Count;

    /// <summary>Whether the video that pays a day once more is offered.</summary>
    public bool AdsAvailable { get; private set; }

    public int AdsCoinReward { get; private set; }

    public DateTime NextUnlockDateTime { get; private set; } = DateTime.MaxValue;

    public bool UseDefaultCoinForSpecialReward => _specialRewardSkin is null;

    /// <summary>
    /// The trusted time at start-up. Before the first frame it is the earliest date, so that no stored wait is over.
    /// </summary>
    public DateTime NTPTimeOnApplicationStartup { get; private set; }

    public DateTime TimeNow => NTPTimeOnApplicationStartup.AddSeconds(Time.RealNow);

    private static string Today => (Current?.TimeNow ?? Host.Now).ToString("d", CultureInfo.InvariantCulture);

    public static bool CheckDailyRewardAvailability() =>
        !SongManager.IsTutorialSong && Current is { ClaimCoinAvailable: true } or { ClaimSpecialAvailable: true };

    public static bool CheckTodayShow() => Prefs.GetString(LastShowKey) == Today;

    public static void SetShowDate() => Prefs.SetString(LastShowKey, Today);

    /// <summary>What the last day paid: a cat's id, or a text that names no cat.</summary>
    public static string GetRewardedCatSkin() => Prefs.GetString(ClaimedSpecialKey, SpecialCoinsRecord);

    public static void OnCoinClaim() => OnCoinRewardClaimEvent?.Invoke();

    public static void InvokeOnDailyRewardAvailable() => OnDailyRewardAvailable?.Invoke();

    /// <summary>A running manager keeps its state until the next start.</summary>
    public static void ResetDailyRewardData() => Array.ForEach(
        [ProgressKey, AdsAvailabilityKey, NextUnlockKey, ClaimedSpecialKey, LastShowKey, nameof(SettingName.DailyRewardTime)],
        Prefs.DeleteKey);

    /// <summary>The cat of the last day, if there is one to give.</summary>
    public CharacterData? GetSpecialRewardSkin() => _specialRewardSkin;

    /// <summary>Brings the day up to date for the popup, which cannot wait for the next tick.</summary>
    public void OnShowDailyReward() => OnTick();

    /// <summary>Leaves the ticker.</summary>
    public void RemoveListener() => CountdownManager.RemoveListener(this);

    public void OnTick()
    {
        _isDayOpen = !AllRewardsClaimed && TimeNow >= NextUnlockDateTime;
        OfferVideo(_isDayOpen ? ClaimCoinAvailable : !AllRewardsClaimed && Prefs.GetInt(AdsAvailabilityKey, 1) == 1);
        if (ClaimSpecialAvailable)
        {
            UpdateSpecialReward();
        }

        if (_isDayOpen)
        {
            OnRewardAvailabilityUpdated?.Invoke();
        }
    }

    public DateTime GetNextRewardTime() => SettingManager.GetInt(SettingName.DailyRewardTime) is > 0 and int seconds
        ? TimeNow.AddSeconds(seconds)
        : TimeNow.Date.AddDays(1);

    /// <param name="callback">Told the days claimed; not called when no coins are open.</param>
    public void OnClaimCoinClicked(Action<int>? callback)
    {
        if (ClaimCoinAvailable)
        {
            ClaimCoins(update: false);
            callback?.Invoke(DayProgress);
        }
    }

    /// <summary>Pays the day once more for a video, and claims it too if it is still open.</summary>
    /// <param name="callback">Told the days claimed, or -1 when the video did not pay.</param>
    public void OnAdsBtnClicked(Action<int>? callback, Action? onVideoStart)
    {
        AdsManager.ShowRewardVideo(RewardType.double_coin, Finish, onVideoStart);

        void Finish(bool isRewarded)
        {
            if (isRewarded)
            {
                PayForVideo();
            }

            callback?.Invoke(isRewarded ? DayProgress : -1);
        }
    }

    /// <param name="callback">Told the days claimed, and whether coins were paid; not called unless the last day is open.</param>
    public void OnClaimSpecialRewardBtnClicked(Action<int, bool>? callback)
    {
        if (ClaimSpecialAvailable)
        {
            ClaimSpecialReward();
            OnClaimRewardUpdateProgress();
            callback?.Invoke(DayProgress, UseDefaultCoinForSpecialReward);
        }
    }

    public void UpdateSpecialReward()
    {
        if (AllRewardsClaimed)
        {
            return;
        }

        if (_specialRewardSkin is { } skin && !ShopManager.IsItemUnlocked(skin))
        {
            OnSpecialRewardUIUpdated?.Invoke(skin, ClaimSpecialAvailable);
            return;
        }

        _specialRewardSkin = SpecialSkinIds.Select(ShopManager.GetItemDataById)
            .FirstOrDefault(cat => cat is null || !ShopManager.IsItemUnlocked(cat));
        OnSpecialRewardUpdated?.Invoke();
    }

    protected override void WakeInstance()
    {
        DayProgress = Math.Max(Prefs.GetInt(ProgressKey), 0);
        UpdateSpecialReward();
        NextUnlockDateTime = DateTime.TryParse(Prefs.GetString(NextUnlockKey), CultureInfo.InvariantCulture, out DateTime stored)
            ? stored
            : DateTime.MinValue;
        OnTick();
        CountdownManager.StartCounting();
    }

    protected override void OnEnable() => CountdownManager.AddListener(this);

    protected override void FirstFrame() => NTPTimeOnApplicationStartup = NetworkClock.NtpTimeNow().AddSeconds(-Time.RealNow);

    protected override void OnDisable() => RemoveListener();

    /// <summary>The video is for the open day or, while the next is awaited, for the last one claimed.</summary>
    private void OfferVideo(bool isOffered)
    {
        AdsAvailable = isOffered;
        Prefs.SetBool(AdsAvailabilityKey, isOffered);
        int coins = isOffered ? CoinRewards.ElementAtOrDefault(_isDayOpen ? DayProgress : DayProgress - 1) : 0;
        if (coins != AdsCoinReward)
        {
            AdsCoinReward = coins;
            OnAdsRewardCoinChanged?.Invoke(coins);
        }
    }

    private void PayForVideo()
    {
        CurrencyManager.AddCurrency(CurrencyType.Coin, AdsCoinReward, update: false);
        if (ClaimCoinAvailable)
        {
            ClaimCoins(update: true);
        }

        OfferVideo(false);
    }

    private void ClaimCoins(bool update)
    {
        CurrencyManager.AddCurrency(CurrencyType.Coin, CoinRewards[DayProgress], update);
        OnClaimRewardUpdateProgress();
    }

    private void ClaimSpecialReward()
    {
        if (_specialRewardSkin is { } skin)
        {
            ShopManager.UnlockItem(skin);
            ShopManager.SetCurrentCharacter(skin, isLeft: true);
        }
        else
        {
            CurrencyManager.AddCurrency(CurrencyType.Coin, SpecialCoins, update: false);
        }

        Prefs.SetString(ClaimedSpecialKey, _specialRewardSkin?.Id ?? SpecialCoinsRecord);
    }

    // The day closes here and not at the next tick, which would leave up to a second for claiming it again.
    private void OnClaimRewardUpdateProgress()
    {
        _isDayOpen = false;
        Prefs.SetInt(ProgressKey, ++DayProgress);
        NextUnlockDateTime = AllRewardsClaimed ? DateTime.MaxValue : GetNextRewardTime();
        if (!AllRewardsClaimed)
        {
            Prefs.SetString(NextUnlockKey, NextUnlockDateTime.ToString("G", CultureInfo.InvariantCulture));
        }

        OnRewardAvailabilityUpdated?.Invoke();
    }
}
