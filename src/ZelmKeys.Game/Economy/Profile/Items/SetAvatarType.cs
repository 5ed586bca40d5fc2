namespace ZelmKeys.Economy;

/// <summary>The kinds of avatar sets. The names are shown to the player.</summary>
public enum SetAvatarType
{
    Basic,
    Elite,
    Song,
    Event,
    Special,
}
