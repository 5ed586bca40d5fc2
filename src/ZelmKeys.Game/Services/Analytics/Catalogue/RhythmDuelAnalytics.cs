using static ZelmKeys.Services.AnalyticsManager;

namespace ZelmKeys.Services;

/// <summary>The events of the rhythm duel. A stage is its index; difficulty and diligence are the opponent's, by name.</summary>
public static class RhythmDuelAnalytics
{
    extension(AnalyticsManager)
    {
        /// <summary>The location is "home" or "action_phase".</summary>
        public static void LogJoinRhythmDuel(string location, int stage, string difficulty, string hardWorking) => LogCounted(
            RhythmDuelEvent.rhythm_duel_join,
            ("location", location),
            ("stage", stage),
            ("difficulty", difficulty),
            ("hard_working", hardWorking));

        public static void LogClaimRhythmDuel(int stage) => LogCounted(RhythmDuelEvent.rhythm_duel_claim, ("level", stage));

        public static void LogFillRhythmDuel(int totalNotes, int opponentTotalNotes, int amount) => LogCounted(
            RhythmDuelEvent.rhythm_duel_fill,
            ("total_notes", totalNotes),
            ("opponent_total_notes", opponentTotalNotes),
            ("amount", amount));

        /// <summary>The result is "win" or "lose".</summary>
        public static void LogRhythmDuelResult(
            int stage, string difficulty, string hardWorking, string result, int notes, int opponentNotes) => LogCounted(
            RhythmDuelEvent.rhythm_duel_result,
            ("stage", stage),
            ("difficulty", difficulty),
            ("hard_working", hardWorking),
            ("result", result),
            ("notes_count", notes),
            ("opponent_notes_count", opponentNotes));
    }
}
