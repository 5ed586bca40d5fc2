namespace ZelmKeys.Economy;

/// <summary>The data asset of the avatars and banners.</summary>
public sealed class UserItemSO
{
    public const string ResourcePath = "UserItem";

    public IReadOnlyList<SetAvatar> SetAvatars { get; init; } = [];

    public IReadOnlyList<SetBanner> SetBanners { get; init; } = [];
}
