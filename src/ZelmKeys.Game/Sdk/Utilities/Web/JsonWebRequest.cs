using System.Text.Json;

namespace ZelmKeys.Sdk;

/// <summary>A POST to a service that wants a token and wraps its answer as data or an error.</summary>
public sealed class JsonWebRequest<T>(string url, string json, string token)
    where T : class
{
    /// <summary>What the service answered; null before that, and after an error.</summary>
    public T? Data { get; private set; }

    public bool IsResponseError { get; private set; }

    public Task Send() =>
        WebUtils.PostJson(
            url, json, Receive, new Dictionary<string, string> { ["Authorization"] = $"bearer {token}", ["api-token"] = token });

    private static Envelope Parse(HttpResult result)
    {
        try
        {
            return Json.Read<Envelope>(result.Text) ?? new Envelope(null, null);
        }
        catch (JsonException error)
        {
            // The serialiser's message quotes the text, which is the server's.
            return new Envelope(null, new ServerError(null, Json.Locate(error), result.StatusCode));
        }
    }

    private void Receive(HttpResult result)
    {
        Envelope answer = Parse(result);
        IsResponseError = !result.IsSuccess || answer.Error is not null;
        Data = IsResponseError ? null : answer.Data;
        if (IsResponseError)
        {
            string? message = result.StatusCode == 0 ? result.Error : answer.Error?.Message ?? result.Error;
            Logging.LogWarning($"server return error: errorMessage = {OutsideText.ForLog(message)}");
        }
    }

    private sealed record Envelope(T? Data, ServerError? Error);

    private sealed record ServerError(string? Error, string? Message, int StatusCode);
}
