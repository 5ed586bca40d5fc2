namespace ZelmKeys.Events;

/// <summary>How often an opponent scores.</summary>
public enum HardworkingType
{
    Lazy = 0,
    Medium = 1,
    Playhard = 2,
}
