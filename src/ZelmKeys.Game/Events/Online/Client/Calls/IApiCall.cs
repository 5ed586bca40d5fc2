namespace ZelmKeys.Events;

/// <summary>What the game asks of its server and of the public services. Every call ends on the main loop, and none throws.</summary>
public interface IApiCall : IAuthentication, ILeaderBoard, IAnalyticsAPI, IRatingAPI, IGeoLocationAPI, ITimeAPI
{
    /// <summary>Whether the player has signed in. It stays so for the rest of the run.</summary>
    bool IsTokenActivated { get; }

    bool IsAuthenticating { get; }
}
