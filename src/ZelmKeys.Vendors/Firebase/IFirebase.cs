namespace ZelmKeys.Vendors;

/// <summary>The core that the other Firebase services stand on.</summary>
public interface IFirebase
{
    /// <summary>Checks, and where it can repairs, what the services need of the platform.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Creates the default app unless it exists.</summary>
    void EnsureDefaultApp();

    /// <summary>The app of that name; the first call creates it from the options.</summary>
    IFirebaseApp CreateApp(FirebaseAppOptions options, string name);
}
