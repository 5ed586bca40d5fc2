namespace ZelmKeys.Events;

/// <summary>The kinds of chest, one for each stage of the duel.</summary>
public enum ChestRewardType
{
    RhythmDuelChest1 = 0,
    RhythmDuelChest2 = 1,
    RhythmDuelChest3 = 2,
}
