namespace ZelmKeys.Services;

/// <summary>Events of the rhythm duel.</summary>
public enum RhythmDuelEvent
{
    rhythm_duel_join,
    rhythm_duel_claim,
    rhythm_duel_fill,
    rhythm_duel_result,
}
