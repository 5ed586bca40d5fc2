/*
 * Sends GET and POST requests and turns each answer into an ApiResult, with either the data read
 * from JSON or an error text. Both go through Finish, which ties the call to a cancellation token,
 * and through ConvertResponseData, which checks the content type before reading. Initialize has to
 * run before Caller is used, since it makes the shared client.
 */
using System.Text.Json;

namespace ZelmKeys.Events;

/// <summary>JSON over HTTP, for the game's server and the public services. A failure is a result, never an exception.</summary>
public static class API
{
    /// <summary>Seconds that a GET may take.</summary>
    private const int ApiTimeOut = 15;

    private const string JsonType = "application/json";
    private const string UnexpectedError = "An unexpected error has occurred.";

    private static IApiCall? _caller;

    /// <summary>The one client, which knows the endpoints and who is signed in.</summary>
    public static IApiCall Caller => _caller ?? throw new InvalidOperationException("The web client is used before start-up made it.");

    /// <summary>
    /// A second call would replace the client and with it the sign-in, which lives in the
    /// ApiCaller.
    /// </summary>
    public static void Initialize() => _caller = new ApiCaller(OnlineSettings.Load());

    public static async Task<ApiResult<T>> Get<T>(
        string uri, IReadOnlyDictionary<string, string>? header = null, CancellationToken cancellation = default)
        where T : class
    {
        HttpResult answer = await Finish(Http.Get(uri, ApiTimeOut, WithContentType(header)), cancellation);
        // A failed GET is not repeated, not even after a time-out.
        if (!answer.IsSuccess)
        {
            Log.Error($"Get error. uri:{uri}\nException:{answer.Error}\nError:{answer.Error}");
            return new(null, answer.Error);
        }

        try
        {
            return new(ConvertResponseData<T>(answer));
        }
        catch (JsonException error)
        {
            return new(null, Json.Locate(error));
        }
    }

    /// <summary>Posts the record. After a time-out it is sent once more, and given longer.</summary>
    public static async Task<ApiResult<T>> Post<T, TRequest>(
        string uri, IReadOnlyDictionary<string, string>? header, TRequest requestData, CancellationToken cancellation = default)
        where T : class
    {
        // Written once before the loop, so a repeat sends the same body.
        string body = Json.Write(requestData);
        for (int repeat = 0; repeat <= Constants.ApiTimeOutRetryMax; repeat++)
        {
            // With the present constants the first try gets 15 seconds and the repeat 15 + 1 * 15
            // = 30.
            int timeout = Constants.ApiTimeOutSecond + (repeat * Constants.ApiTimeOutRetryAddTime);
            HttpResult answer = await Finish(Http.Post(uri, body, timeout, WithContentType(header)), cancellation);
            // Only a time-out leads to another round; success and other failures return at once.
            if (!answer.TimedOut)
            {
                return answer.IsSuccess ? ReadPostAnswer<T>(uri, answer) : new(null, DescribeFailure(answer));
            }
        }

        return new(null, "Communication timed out.");
    }

    /// <summary>
    /// Cancelling aborts the running call on the caller's context. The registration is disposed
    /// once the answer is in, so a later cancellation no longer reaches the finished call.
    /// </summary>
    private static async Task<HttpResult> Finish(HttpCall call, CancellationToken cancellation)
    {
        using CancellationTokenRegistration abort = cancellation.Register(call.Abort, useSynchronizationContext: true);
        return await call;
    }

    /// <summary>
    /// Copies the caller's headers, so theirs stay unchanged, and keeps a content type that they
    /// already set.
    /// </summary>
    private static Dictionary<string, string> WithContentType(IReadOnlyDictionary<string, string>? header)
    {
        Dictionary<string, string> headers = header?.ToDictionary() ?? [];
        headers.TryAdd("Content-Type", JsonType);
        return headers;
    }

    /// <summary>
    /// The content type must match one of two exact spellings. With another, such as "text/html",
    /// the text is not parsed and the data is null, which ApiResult counts as an error.
    /// </summary>
    private static T? ConvertResponseData<T>(HttpResult answer)
        where T : class => answer.ContentType is JsonType or $"{JsonType}; charset=utf-8" ? Json.Read<T>(answer.Text) : null;

    private static ApiResult<T> ReadPostAnswer<T>(string uri, HttpResult answer)
        where T : class
    {
        try
        {
            return new(ConvertResponseData<T>(answer));
        }
        catch (JsonException error)
        {
            Log.Error($"Post ConvertRespnseData error. uri:{uri}\nException:{Json.Locate(error)}\nStackTrace:{error.StackTrace}");
            return new(null, $"{UnexpectedError}\nData format error");
        }
    }

    /// <summary>
    /// An error body that reads as ApiError is written out again as JSON, so the text holds what
    /// that type knows; for another body the fixed text stands in.
    /// </summary>
    private static string DescribeFailure(HttpResult answer) =>
        Json.TryRead(answer.Text, out ApiError? error) ? Json.Write(error) : UnexpectedError;
}
