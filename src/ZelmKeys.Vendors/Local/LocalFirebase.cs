namespace ZelmKeys.Vendors;

/// <summary>
/// A core that needs nothing of the platform. With no service to mint id tokens, a user's id token is the custom token
/// that the game's server issued, which that server can check by itself.
/// </summary>
public sealed class LocalFirebase : IFirebase
{
    private readonly App _app = new();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void EnsureDefaultApp()
    {
    }

    public IFirebaseApp CreateApp(FirebaseAppOptions options, string name) => _app;

    private sealed class App : IFirebaseApp, IFirebaseAuth
    {
        public IFirebaseAuth Auth => this;

        // The token comes from outside and ends up in a header, so it must be nothing but printable characters.
        public Task<IFirebaseUser?> SignInWithCustomTokenAsync(string customToken) =>
            customToken.Length > 0 && !customToken.AsSpan().ContainsAnyExceptInRange('!', '~')
                ? Task.FromResult<IFirebaseUser?>(new User(customToken))
                : Task.FromException<IFirebaseUser?>(new FormatException("The custom token is malformed."));
    }

    private sealed class User(string token) : IFirebaseUser
    {
        public Task<string> GetIdTokenAsync(bool forceRefresh) => Task.FromResult(token);
    }
}
