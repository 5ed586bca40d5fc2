namespace ZelmKeys.Economy;

/// <summary>A profile's banner, which has one layer or two.</summary>
public sealed class BannerView : Component
{
    public required Image BackgroundBannerImage { get; init; }

    public required Image BannerImage { get; init; }

    /// <summary>An id that names no banner leaves the picture as it is.</summary>
    public void Show(int id)
    {
        if (UserItemManager.GetBannerUserById(id) is { } banner)
        {
            BannerImage.SetActive(banner.IsBackground);
            BannerImage.Sprite = banner.Sprite;
            BackgroundBannerImage.Sprite = banner.IsBackground ? banner.BackgroundBanner : banner.Sprite;
        }
    }
}
