namespace ZelmKeys.Economy;

/// <summary>The data asset that says how many coins each achievement pays.</summary>
public sealed class CoinConfig
{
    public const string ResourcePath = "Config/CoinCurrencyConfig";

    public SongCompletionReward SongCompletionReward { get; init; } = new();

    public DailyRewardConfig DailyRewardConfig { get; init; } = new();

    public ConcertHallCompletionReward ConcertHallCompletionReward { get; init; } = new();
}
