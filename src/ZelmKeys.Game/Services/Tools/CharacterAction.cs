namespace ZelmKeys.Services;

/// <summary>What a cat can be asked to do on the animation bench.</summary>
public enum CharacterAction
{
    IdleStart,
    IdlePlaying,
    EatShot,
    EatLong,
    MissObject,
    Happy,
    Cry,
}
