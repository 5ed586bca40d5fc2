namespace ZelmKeys.Events;

/// <summary>Tells whether the device is really online, before something is tried that needs the network.</summary>
public sealed class NetworkStatusChecker : Singleton<NetworkStatusChecker>
{
    private const float TimeoutSeconds = 1;
    private const int TooManyRequests = 429;

    private readonly string _internetCheckUrl = OnlineSettings.Load().InternetCheckUrl;

    protected override bool Persists => true;

    /// <summary>Exactly one of the callbacks runs, in a later frame.</summary>
    public void CheckInternetConnection(Action? onComplete, Action? onFailed) => StartRoutine(Check(onComplete, onFailed));

    /// <summary>A redirect or a refusal to serve so many requests also proves that the far end was reached.</summary>
    private static bool IsOnline(HttpResult answer) => answer.IsSuccess || answer.StatusCode is TooManyRequests or (>= 300 and <= 308);

    private IEnumerator<Wait> Check(Action? onComplete, Action? onFailed)
    {
        // With no host to ask, the services are the local ones, and those need no more than the device reports.
        HttpCall? call = _internetCheckUrl.Length > 0 ? Http.Get(_internetCheckUrl, TimeoutSeconds) : null;
        yield return Wait.Until(() => call is null or { IsDone: true });
        bool online = call?.Result is { } answer ? IsOnline(answer) : Network.IsReachable;
        (online ? onComplete : onFailed)?.Invoke();
    }
}
