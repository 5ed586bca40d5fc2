namespace ZelmKeys.Gameplay;

/// <summary>The strengths of a vibration.</summary>
public enum HapticType
{
    Light,
    Medium,
    Rigid,
}
