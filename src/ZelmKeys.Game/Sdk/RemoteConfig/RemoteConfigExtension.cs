namespace ZelmKeys.Sdk;

/// <summary>How a remote-configuration adapter starts the SDK's module.</summary>
public static class RemoteConfigExtension
{
    /// <summary>Makes the one pass of a run through the sources, and answers whether any values were found.</summary>
    public static void InitRemoteConfigModule(this IRemoteConfig adapter, Action<bool> onCompleteCallback) =>
        QorvKit.RemoteConfig.Start(onCompleteCallback);
}
