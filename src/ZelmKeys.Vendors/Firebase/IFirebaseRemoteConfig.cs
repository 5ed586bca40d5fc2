namespace ZelmKeys.Vendors;

/// <summary>Values that can be changed without a new build. A key reads as its activated value, else as its default.</summary>
public interface IFirebaseRemoteConfig
{
    bool LastFetchSucceeded { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Gets the newest values, which take effect once they are activated. A failure faults the task.</summary>
    Task FetchAsync();

    Task ActivateAsync();

    /// <exception cref="KeyNotFoundException">The key has neither a value nor a default.</exception>
    string GetString(string key);

    /// <exception cref="KeyNotFoundException">The key has neither a value nor a default.</exception>
    /// <exception cref="FormatException">The value is not an integer.</exception>
    long GetLong(string key);

    /// <exception cref="KeyNotFoundException">The key has neither a value nor a default.</exception>
    /// <exception cref="FormatException">The value is not a flag.</exception>
    bool GetBool(string key);
}
