namespace ZelmKeys.Economy;

public sealed class SetBanner : SetUserItem
{
    /// <summary>The data asset names it as it does for avatars.</summary>
    public SetBannerType SetAvatarType { get; init; }

    public IReadOnlyList<BannerUser> Banners { get; init; } = [];
}
