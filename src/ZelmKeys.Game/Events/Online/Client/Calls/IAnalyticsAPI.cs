namespace ZelmKeys.Events;

/// <summary>The summary of an install that the game's server collects.</summary>
public interface IAnalyticsAPI
{
    /// <summary>Uploads it with the play history, unless signed out or done in this run.</summary>
    void PostAnalyticsData(CancellationToken cancellation = default);
}
