namespace ZelmKeys.Vendors;

/// <summary>An ad that covers the game until the player closes it. Showing it uses up what was loaded.</summary>
public interface IFullScreenAd : IMediatedAd
{
    event Action? Closed;

    event Action<AdInfo>? InfoChanged;

    bool IsAdReady();

    void ShowAd(string? placementName);

    void DestroyAd();
}
