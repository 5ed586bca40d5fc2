/*
 * Passes one ad's load events on to callbacks that the loading manager replaces before each load.
 */
namespace ZelmKeys.Sdk;

/// <summary>One ad unit as its loading manager sees it.</summary>
public sealed class AdLoadingItem
{
    private readonly IFullScreenAd _ad;

    private AdLoadingItem(IFullScreenAd ad) => _ad = ad;

    /// <summary>Raised just before every load call.</summary>
    public event Action? OnAdRequest;

    public string AdUnitId => _ad.AdUnitId;

    internal Action? OnAdLoaded { get; set; }

    internal Action<string>? OnAdLoadFailed { get; set; }

    public static AdLoadingItem Create(IFullScreenAd ad, Action? onAdRequest)
    {
        var item = new AdLoadingItem(ad);
        item.OnAdRequest += onAdRequest;
        // Subscribed once per item. The callback is read when the event fires, so the one set last
        // runs, or none if none is set.
        ad.Loaded += _ => item.OnAdLoaded?.Invoke();
        ad.LoadFailed += error => item.OnAdLoadFailed?.Invoke(error.Message);
        return item;
    }

    public bool IsAdReady() => _ad.IsAdReady();

    public void LoadAd()
    {
        OnAdRequest?.Invoke();
        _ad.LoadAd();
    }
}
