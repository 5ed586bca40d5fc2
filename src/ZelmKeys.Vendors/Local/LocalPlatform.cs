namespace ZelmKeys.Vendors;

/// <summary>The services of a phone's platform, as far as a desktop has anything to answer.</summary>
public sealed class LocalPlatform : IAdvertisingIdFetcher, IAndroidBridge, IOnlineServices
{
    public void RequestAdvertisingId(Action<string> onResult) => onResult(Device.Ids.AdvertisingId);

    public void CallStatic(string className, string methodName, string callbackInterface, Action callback)
    {
    }

    public Task InitializeAsync(string environment) => Task.CompletedTask;
}
