namespace ZelmKeys.Economy;

/// <summary>Something that a profile is dressed with.</summary>
public abstract class UserItem
{
    /// <summary>Unique among the avatars, and among the banners.</summary>
    public int Id { get; init; }

    public string Name { get; init; } = "";

    public Sprite? Sprite { get; init; }

    public UnlockType UnlockType { get; init; }
}
