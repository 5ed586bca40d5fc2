namespace ZelmKeys.Events;

/// <summary>What a chest holds.</summary>
public sealed record ChestReward(
    ChestRewardType ChestRewardType,
    IReadOnlyList<KeyValueData<CurrencyType, int>> CurrencyItems,
    IReadOnlyList<KeyValueData<BoosterType, int>> BoosterItems,
    int TicketGain = 0)
{
    /// <summary>The contents in the order they are shown: currencies, boosters, tickets.</summary>
    public IEnumerable<(RewardItemType Type, int Amount)> Contents()
    {
        foreach ((CurrencyType currency, int amount) in CurrencyItems)
        {
            yield return (currency == CurrencyType.Coin ? RewardItemType.Coin : RewardItemType.Other, amount);
        }

        foreach ((BoosterType booster, int amount) in BoosterItems)
        {
            yield return (KindOf(booster), amount);
        }

        if (TicketGain > 0)
        {
            yield return (RewardItemType.SkipIts, TicketGain);
        }
    }

    /// <summary>Pays it all out. The coin counter shows its part later, when it flies the coins in.</summary>
    public void Grant()
    {
        foreach ((CurrencyType currency, int amount) in CurrencyItems)
        {
            if (currency == CurrencyType.Coin)
            {
                AnalyticsManager.LogCoinEarn(amount, RhythmDuelEventManager.Feature);
            }

            CurrencyManager.AddCurrency(currency, amount, update: false);
            CurrencyManager.CoinPresenter += amount;
        }

        foreach ((BoosterType booster, int amount) in BoosterItems)
        {
            BoosterManager.EarnBooster(booster, amount, RewardLocation.home, RewardEarnType.rhythm_duel);
        }

        if (TicketGain > 0)
        {
            // Their file is stored with this frame's preferences, which hold the claim.
            InGameResourceManager.Current?.ModifyResource(ResourceType.Ticket, TicketGain, 0);
        }
    }

    private static RewardItemType KindOf(BoosterType booster) => booster switch
    {
        BoosterType.Magnet => RewardItemType.Magnet,
        BoosterType.ExtraHearts => RewardItemType.ExtraHeart,
        _ => RewardItemType.Other,
    };
}
