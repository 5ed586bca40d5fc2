namespace ZelmKeys.Gameplay;

/// <summary>What can be shown around a pad.</summary>
public enum PadEffect
{
    Glow,
    Magnet,
}
