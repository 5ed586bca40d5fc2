namespace ZelmKeys.Economy;

/// <summary>The wallet: a balance for each currency, stored at every change, and the table of coin rewards.</summary>
public static class CurrencyManager
{
    private const string KeyCurrency = "currency.";

    private static readonly Dictionary<CurrencyType, int> Balances = [];
    private static CoinConfig? _coinConfig;

    /// <summary>Carries the value to show: the balance, or the running value while coins count up.</summary>
    public static event Action<CurrencyType, int>? OnValueUpdate;

    /// <summary>Coins already in the balance, unannounced, whose claim animation the coin counter still owes.</summary>
    public static int CoinPresenter { get; set; }

    private static bool IsInitialized => Balances.Count > 0;

    private static CoinConfig? Config
    {
        get
        {
            Initialize();
            return _coinConfig;
        }
    }

    /// <summary>Loads the wallet, which the first use of a balance also does.</summary>
    public static void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        _coinConfig = Resources.Load<CoinConfig>(CoinConfig.ResourcePath);
        foreach (CurrencyType type in Enum.GetValues<CurrencyType>())
        {
            // A negative balance can only come from a damaged file.
            Balances[type] = Math.Max(Prefs.GetInt(KeyOf(type)), 0);
        }
    }

    /// <summary>The preference key of a balance.</summary>
    public static string KeyOf(CurrencyType currencyType) => KeyCurrency + currencyType;

    public static int GetCurrencyValue(CurrencyType currencyType)
    {
        Initialize();
        return Balances[currencyType];
    }

    /// <summary>Adds an amount of either sign.</summary>
    /// <param name="update">Whether to announce it: gained coins count up, lost coins say nothing, the rest show at once.</param>
    public static void AddCurrency(CurrencyType currencyType, int amount, bool update)
    {
        int from = GetCurrencyValue(currencyType);
        Store(currencyType, from + amount);
        if (!update)
        {
            return;
        }

        if (currencyType != CurrencyType.Coin || _coinConfig is null)
        {
            UpdateCurrency(currencyType);
        }
        else if (amount > 0)
        {
            CountUp.Start(from, amount, value => OnValueUpdate?.Invoke(currencyType, value), () => UpdateCurrency(currencyType));
        }
    }

    /// <summary>Spends when the balance suffices, and reports to analytics what coins were spent on.</summary>
    public static bool SpendCurrency(CurrencyType currencyType, int amount, string feature, string itemId)
    {
        bool spent = SpendCurrency(currencyType, amount);
        if (spent && currencyType == CurrencyType.Coin)
        {
            AnalyticsManager.LogCoinSpend(amount, feature, itemId);
        }

        return spent;
    }

    /// <summary>Spends when the balance suffices; otherwise nothing changes.</summary>
    public static bool SpendCurrency(CurrencyType currencyType, int amount)
    {
        int balance = GetCurrencyValue(currencyType);
        if (balance < amount)
        {
            return false;
        }

        Store(currencyType, balance - amount);
        UpdateCurrency(currencyType);
        return true;
    }

    /// <summary>Empties a balance without announcing it; does nothing before the wallet is loaded.</summary>
    public static void Clear(CurrencyType currencyType)
    {
        if (IsInitialized)
        {
            Store(currencyType, 0);
        }
    }

    /// <summary>Announces a balance again.</summary>
    public static void UpdateCurrency(CurrencyType currencyType)
    {
        int balance = GetCurrencyValue(currencyType);
        OnValueUpdate?.Invoke(currencyType, balance);
    }

    /// <summary>Announces every balance again; does nothing before the wallet is loaded.</summary>
    public static void UpdateAll() => Balances.Keys.ToList().ForEach(UpdateCurrency);

    public static int GetCoinValueSongCompletion(GameModeEnum gameMode, SongDifficulty difficulty) =>
        Config?.SongCompletionReward.GetValue(gameMode, difficulty) ?? 0;

    public static int GetCoinValueConcertHallCompletion(string concertHallId) =>
        Config?.ConcertHallCompletionReward.GetValue(concertHallId) ?? 0;

    public static int GetCoinValueDailyReward(DailyRewardType type) => Config?.DailyRewardConfig.GetValue(type) ?? 0;

    private static void Store(CurrencyType currencyType, int balance)
    {
        Balances[currencyType] = balance;
        Prefs.SetInt(KeyOf(currencyType), balance);
    }
}
