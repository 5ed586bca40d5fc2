namespace ZelmKeys.Sdk;

/// <summary>An adapter that takes analytics events.</summary>
public interface IAnalyticAdapter
{
    /// <summary>The parameters belong to the pipeline: they must not be kept beyond the call.</summary>
    void LogEvent(string eventNameToSend, IReadOnlyDictionary<string, object> parameters);

    void SetUserId(string? userId);

    void SetUserProperty(string key, string value);

    /// <summary>Answers on the main loop, with an empty text when the id cannot be had.</summary>
    void GetAppInstanceId(Action<string> callback);
}
