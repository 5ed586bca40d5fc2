namespace ZelmKeys.Events;

// GAP: the rhythm duel.
public sealed class RhythmDuelEventManager : Singleton<RhythmDuelEventManager>
{
    public static bool IsUserJoinedStage => false;

    public static int GetVirtualUserNotes() => 0;

    public static bool IsUnlockedRhythmDuel() => false;

    public static void CheckUnlockRhythmDuel()
    {
    }
}
