namespace ZelmKeys.Vendors;

/// <summary>An ad that lies over a part of the screen, and can be shown and hidden any number of times.</summary>
public interface IBannerAd : IMediatedAd
{
    void ShowAd();

    void HideAd();
}
