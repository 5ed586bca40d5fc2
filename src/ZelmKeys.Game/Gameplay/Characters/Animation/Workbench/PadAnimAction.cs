namespace ZelmKeys.Gameplay;

/// <summary>The requests that a developer can try on a singer by hand.</summary>
public enum PadAnimAction
{
    BeforePlay,
    IdleDuringPlaying,
    StartPlay,
    EatShort,
    EatStrong,
    EatLongStart,
    EatLongEnd,
    MissObject1,
    MissObject2,
    Win,
    Lose,
}
