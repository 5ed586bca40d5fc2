namespace ZelmKeys.Vendors;

/// <summary>The network that serves the ads shown as the app opens. Every answer arrives later, on the main loop.</summary>
public interface IMobileAds
{
    /// <summary>The app went to the background (true) or came back.</summary>
    event Action<bool>? AppStateChanged;

    /// <param name="onComplete">Receives, by adapter name, whether each of the network's adapters is ready.</param>
    void Initialize(Action<IReadOnlyDictionary<string, bool>> onComplete);

    void LoadAppOpenAd(string adUnitId, Action<IAppOpenAd?, VendorError?> onAnswer);
}
