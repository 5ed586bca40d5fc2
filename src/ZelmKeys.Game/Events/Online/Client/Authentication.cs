namespace ZelmKeys.Events;

/// <summary>
/// The player's sign-in: the game's server issues a custom token for the device, and Firebase exchanges that for the id
/// token which every other call bears.
/// </summary>
internal sealed class Authentication(string authEndpoint)
{
    private const string AppName = "OriginalApp";

    private IFirebaseUser? _firebaseUser;
    private string _idToken = "";

    public bool IsTokenActivated { get; private set; }

    public bool IsAuthenticating { get; private set; }

    public async Task<bool> SignIn()
    {
        if (Secrets.FirebaseOptions is not { } options)
        {
            Log.Error(
                "Missing Firebase configuration. Set ZELM_KEYS_* environment variables or provide local.secrets.json (not committed).");
            return false;
        }

        IFirebaseAuth auth = Vendor.Firebase.CreateApp(options, AppName).Auth;
        IsAuthenticating = true;
        var request = new AuthenticateRequest { UserId = QorvKit.User.QorvDeviceId, Password = Secrets.AuthPassword };
        ApiResult<AuthenticatioResponse> result =
            await API.Post<AuthenticatioResponse, AuthenticateRequest>(authEndpoint, null, request);
        bool signedIn = result is { IsError: false, ResponseData.Token: { Length: > 0 } customToken }
            && await Exchange(auth, customToken);
        IsTokenActivated |= signedIn;
        IsAuthenticating = false;
        return signedIn;
    }

    /// <summary>The header that proves the sign-in. Its token is refreshed first; when that fails, the last one is used.</summary>
    public async Task<Dictionary<string, string>> GetTokenHeader()
    {
        await RefreshToken(force: false);
        return new() { ["Authorization"] = $"Bearer {_idToken}" };
    }

    /// <summary>
    /// The vendor's answer, or null when it faults or is cancelled. Its message is not logged: it may quote a token.
    /// </summary>
    private static async Task<T?> OrNull<T>(Task<T> answer)
        where T : class?
    {
        await ((Task)answer).ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return answer.IsCompletedSuccessfully ? answer.Result : null;
    }

    private async Task<bool> Exchange(IFirebaseAuth auth, string customToken)
    {
        // A server may echo what it is sent, and tokens are sent with every call.
        Log.Conceal(customToken);
        if (await OrNull(auth.SignInWithCustomTokenAsync(customToken)) is not { } user)
        {
            return false;
        }

        _firebaseUser = user;
        return await RefreshToken(force: true);
    }

    private async Task<bool> RefreshToken(bool force)
    {
        if (_firebaseUser is null || await OrNull(_firebaseUser.GetIdTokenAsync(force)) is not { } token)
        {
            return false;
        }

        Log.Conceal(token);
        _idToken = token;
        return true;
    }
}
