using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace ZelmKeys.Engine.Net;

/// <summary>Sends HTTP requests. An empty or unusable address, like a device without network, fails as a result.</summary>
public static class Http
{
    /// <summary>Bytes of a body beyond which an answer is refused: more than anything that the game fetches.</summary>
    public const long LargestBody = 64L * 1024 * 1024;

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });
    private static readonly List<HttpCall> Running = [];

    /// <summary>Whether any call has yet to end.</summary>
    public static bool IsBusy => Running.Count > 0;

    /// <summary>Starts a GET. The time-out is in seconds of real time; 0 waits for ever.</summary>
    /// <param name="largestBody">Bytes of the answer's body beyond which the call fails, unread.</param>
    public static HttpCall Get(
        string url, float timeout = 0, IReadOnlyDictionary<string, string>? headers = null, long largestBody = LargestBody) =>
        Send(HttpMethod.Get, url, body: null, timeout, headers, largestBody);

    /// <summary>
    /// Starts a GET whose body is streamed to a file instead of being kept in memory. The file is there, whole and on the
    /// disk, exactly when the call succeeds; the caller then owns it. The body of an error status is not read. The
    /// time-out is in seconds of real time; 0 waits for ever.
    /// </summary>
    /// <param name="file">Where the body goes, a path that no other call writes.</param>
    /// <param name="largestBody">Bytes of the answer's body beyond which the call fails, read no further.</param>
    public static HttpCall Download(string url, string file, float timeout = 0, long largestBody = LargestBody) =>
        Send(HttpMethod.Get, url, body: null, timeout, headers: null, largestBody, file);

    /// <summary>Starts a POST of UTF-8 text. The time-out is in seconds of real time; 0 waits for ever.</summary>
    public static HttpCall Post(string url, string body, float timeout = 0, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Post, url, body, timeout, headers, LargestBody);

    /// <summary>Whether the text is an absolute http or https address.</summary>
    public static bool IsWebAddress(string url) => TryParse(url, out _);

    /// <summary>Ends the calls whose answer has come or whose time is up; run once a frame.</summary>
    internal static void Poll()
    {
        if (!IsBusy)
        {
            return;
        }

        // A continuation may start another call.
        foreach (HttpCall call in Running.ToArray())
        {
            call.Poll(Time.RealNow);
        }

        Running.RemoveAll(call => call.IsDone);
    }

    private static HttpCall Send(
        HttpMethod method,
        string url,
        string? body,
        float timeout,
        IReadOnlyDictionary<string, string>? headers,
        long largestBody,
        string? bodyFile = null)
    {
        double deadline = timeout > 0 ? Time.RealNow + timeout : double.PositiveInfinity;
        HttpCall call =
            !TryParse(url, out Uri? address) ? new HttpCall(url.Length == 0 ? "No address is configured" : "Not a web address")
            : !Network.IsReachable ? new HttpCall("No network")
            : new HttpCall(Client.Value, CreateRequest(method, address, body, headers), deadline, largestBody, bodyFile);
        Running.Add(call);
        return call;
    }

    private static HttpRequestMessage CreateRequest(
        HttpMethod method,
        Uri address,
        string? body,
        IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(method, address);
        request.Content = body is null ? null : new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        foreach ((string name, string value) in headers ?? new Dictionary<string, string>())
        {
            // Headers such as "Content-Type" belong to a body, so a GET that names one gets an empty body.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content ??= new ByteArrayContent([]);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    private static bool TryParse(string url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
