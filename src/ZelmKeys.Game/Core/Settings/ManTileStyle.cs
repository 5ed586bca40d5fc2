namespace ZelmKeys.Core;

/// <summary>The colour scheme of the left singer's notes.</summary>
public enum ManTileStyle
{
    Default,
    Blue,
    Cyan,
    Green,
    Default2,
}
