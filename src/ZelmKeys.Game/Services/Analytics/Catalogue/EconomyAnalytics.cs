using static ZelmKeys.Services.AnalyticsManager;
using static ZelmKeys.Services.ParamGroups;

namespace ZelmKeys.Services;

/// <summary>The events of earning and spending coins, boosters and tickets, and of the reward path.</summary>
public static class EconomyAnalytics
{
    extension(AnalyticsManager)
    {
        /// <summary>The location is "win_song", "finish_build_concert" or "rhythm_duel".</summary>
        public static void LogCoinEarn(int amount, string location) =>
            LogCounted("coin_earn", ("amount_earned", amount), ("location", location));

        /// <summary>The feature is "song", "skin" or "rhythm_duel".</summary>
        public static void LogCoinSpend(int amount, string feature, string itemId) =>
            LogCounted("coin_spend", ("amount_spent", amount), ("item_id", itemId), ("feature", feature));

        /// <summary>To be called before the booster leaves the stock.</summary>
        public static void BoosterSpend(BoosterType type) => LogCounted(
            BoosterEvent.booster_spend,
            ("item_type", type),
            ("amount_spend", 1),
            ("current_balance", BoosterManager.GetBoosterCount(type) - 1),
            ("song_play_mode", PlayMode),
            ("song_id", AnalyticsManager.SongInfo?.Id ?? "none"),
            (PlayTypeKey, AnalyticsManager.PlayType));

        /// <summary>To be called before the boosters join the stock.</summary>
        public static void BoosterEarn(
            BoosterType type, int amount, RewardLocation location, RewardEarnType rewardEarnType) => LogCounted(
            BoosterEvent.booster_earn,
            ("item_type", type),
            ("amount_earned", amount),
            ("current_balance", BoosterManager.GetBoosterCount(type) + amount),
            ("location", location),
            ("type", rewardEarnType));

        public static void LogTicketSpend(RewardType reward, int amount) => LogEvent("ticket_spend", new ParamMap()
            .WithCount("ticket_spend")
            .With("location", AnalyticsManager.AdsLocation)
            .With("reward", reward)
            .With("int_amount", amount)
            .With(GetSongIds(AnalyticsManager.SongInfo)));

        /// <param name="reward">The name of the kind of reward that the reward path shows.</param>
        public static void RewardProgression(string reward) =>
            LogEvent("reward_progression", new ParamMap().With("reward", reward).WithCount("rewardProgressionAccumulatedCount"));

        /// <param name="feature">"LoseIt", "Claim" or "Continue".</param>
        /// <param name="elapsed">Real seconds since the reward showed.</param>
        public static void RewardProgressionClick(string feature, float elapsed) => LogEvent("reward_progression_click", new ParamMap()
            .With("feature", feature)
            .WithRounded("float_time_before_click", elapsed)
            .WithCount("reward_progression_click"));
    }
}
