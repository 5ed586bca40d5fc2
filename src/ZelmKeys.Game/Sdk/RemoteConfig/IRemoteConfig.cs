namespace ZelmKeys.Sdk;

/// <summary>An adapter that fetches values for the SDK's remote-configuration module.</summary>
public interface IRemoteConfig
{
    void ResolveDependencies(Action<bool> onComplete);

    /// <param name="hasCache">Whether earlier values can be fallen back on, so that a shorter time-out will do.</param>
    /// <param name="onComplete">Receives whether the fetch succeeded, and the values.</param>
    void FetchConfig(bool hasCache, Action<bool, IReadOnlyDictionary<string, string>> onComplete);
}
