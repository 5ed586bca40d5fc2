namespace ZelmKeys.Vendors;

/// <summary>The core of the platform's online services.</summary>
public interface IOnlineServices
{
    /// <summary>Connects to the named environment. A failure faults the task.</summary>
    Task InitializeAsync(string environment);
}
