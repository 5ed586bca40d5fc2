/*
 * Logs profile, collection and leaderboard clicks, each through LogCounted with the event name as
 * the counter's key. The keys carry no type prefix, so numbers such as item ids leave as text.
 */
using static ZelmKeys.Services.AnalyticsManager;

namespace ZelmKeys.Services;

/// <summary>The events of the player's profile and the leaderboard.</summary>
public static class ProfileAnalytics
{
    extension(AnalyticsManager)
    {
        public static void LogUserNameChange(string name) => LogCounted("profile_change_username", ("username", name));

        public static void LogCollectionClick(CollectionType position) => LogCounted("collection_click", ("position", position));

        public static void LogCollectionTabClick(CollectionType tab) => LogCounted("collection_tab_click", ("tab", tab));

        // The status is the caller's verdict, sent as "unlock" or "lock"; ownership is not looked
        // up here.
        public static void LogCollectionItemClick(CollectionType type, int itemId, bool usable) =>
            LogCounted("collection_item_click", ("type", type), ("item_id", itemId), ("item_status", usable ? "unlock" : "lock"));

        // Sends "true" or "false" in lower case, whereas a boolean turned into text would read
        // "True" or "False".
        public static void LogCollectionItemBack(int avatarId, bool changed) =>
            LogCounted("collection_item_back", ("avatar_id", avatarId), ("avatar_change", changed ? "true" : "false"));

        public static void LogLeaderboardClick() => LogCounted("leaderboard_click");

        public static void LogLeaderboardTabClick(LeaderboardTab tab) => LogCounted("leaderboard_tab_click", ("tab", tab));

        public static void LogLeaderboardCompetitorClick() => LogCounted("leaderboard_competitor_click");
    }
}
