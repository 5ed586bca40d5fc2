namespace ZelmKeys.Economy;

/// <summary>The cover of a profile.</summary>
public sealed class BannerUser : UserItem
{
    /// <summary>Whether its sprite is a foreground, to be laid over <see cref="BackgroundBanner"/>.</summary>
    public bool IsBackground { get; init; }

    public Sprite? BackgroundBanner { get; init; }
}
