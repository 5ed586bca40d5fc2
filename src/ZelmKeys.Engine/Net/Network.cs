namespace ZelmKeys.Engine.Net;

/// <summary>What the device reports about its connection.</summary>
public static class Network
{
    private static NetworkReachability? _reachability;

    /// <summary>A local network, since everything installed works locally, unless the configuration says otherwise.</summary>
    public static NetworkReachability Reachability
    {
        get => _reachability ??= AppConfig.Section<Settings>("network").Reachability;
        set => _reachability = value;
    }

    public static bool IsReachable => Reachability != NetworkReachability.None;

    private sealed class Settings
    {
        public NetworkReachability Reachability { get; init; } = NetworkReachability.Local;
    }
}
