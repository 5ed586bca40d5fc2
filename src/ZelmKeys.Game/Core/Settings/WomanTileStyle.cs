namespace ZelmKeys.Core;

/// <summary>The colour scheme of the right singer's notes.</summary>
public enum WomanTileStyle
{
    Default,
    Orange,
    Pink,
    Yellow,
    Default2,
}
