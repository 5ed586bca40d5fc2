using System.Net;

namespace ZelmKeys.Sdk;

/// <summary>The SDK's own web requests.</summary>
public static class WebUtils
{
    /// <summary>Seconds after which a silent server counts as a failure; whoever asked is waiting.</summary>
    private const float Timeout = 15;

    /// <summary>A routine that asks the configured page whether the internet answers.</summary>
    public static IEnumerator<Wait> CheckInternet(Action<bool> hasInternet)
    {
        // The SDK's own page first; without one the game's, which a tester can set in the data folder's config.json.
        string url = QorvKit.Config.Common.InternetCheckUrl is { Length: > 0 } own ? own : OnlineSettings.Load().InternetCheckUrl;
        if (url.Length == 0)
        {
            // With no page to ask, every vendor is a local one, and those need no more than the device reports.
            yield return Wait.NextFrame;
            hasInternet(Network.IsReachable);
            yield break;
        }

        HttpCall call = Http.Get(url, Timeout);
        while (!call.IsDone)
        {
            yield return Wait.NextFrame;
        }

        hasInternet(call.Result.IsSuccess || call.Result.StatusCode == (int)HttpStatusCode.TooManyRequests);
    }

    public static void CheckInternetConnection(Action<bool> callback) => QorvKit.Run(CheckInternet(callback));

    public static async Task PostJson(
        string url, string json, Action<HttpResult> onComplete, IReadOnlyDictionary<string, string>? headers = null)
    {
        Dictionary<string, string> allHeaders = headers?.ToDictionary() ?? [];
        allHeaders["Content-Type"] = "application/json";
        onComplete(await Http.Post(url, json, Timeout, allHeaders));
    }
}
