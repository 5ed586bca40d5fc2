namespace ZelmKeys.Vendors;

/// <summary>App-open ads that are cards. The app's state follows the window being minimised and restored, not its focus.</summary>
public sealed class LocalMobileAds : IMobileAds
{
    public event Action<bool>? AppStateChanged
    {
        add => Host.PauseChanged += value;
        remove => Host.PauseChanged -= value;
    }

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> onComplete) =>
        Delay.Call(Wait.NextFrame, () => onComplete(new Dictionary<string, bool> { ["local"] = true }));

    public void LoadAppOpenAd(string adUnitId, Action<IAppOpenAd?, VendorError?> onAnswer) =>
        LocalAdSettings.Current.AppOpen.AnswerLoad(error => onAnswer(error is null ? new LocalAppOpenAd() : null, error));
}
