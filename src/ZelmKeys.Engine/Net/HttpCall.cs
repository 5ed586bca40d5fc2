using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace ZelmKeys.Engine.Net;

/// <summary>
/// A request under way. Poll it from a routine or await it: either way it ends on the main loop, exactly once, and
/// reports every failure in its result instead of throwing.
/// </summary>
public sealed class HttpCall
{
    private const int ChunkSize = 64 * 1024;

    private readonly TaskCompletionSource<HttpResult> _completion = new();
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task<HttpResult> _transfer;
    private readonly double _deadline;
    private readonly long _largestBody;
    private long _bytesReceived;
    private long _bytesExpected;

    internal HttpCall(HttpClient client, HttpRequestMessage request, double deadline, long largestBody)
    {
        (_deadline, _largestBody) = (deadline, largestBody);
        _transfer = Task.Run(() => TransferAsync(client, request, _cancellation.Token));
    }

    internal HttpCall(string error) => _transfer = Task.FromResult(new HttpResult { Error = error });

    /// <summary>How it ended; null while it runs.</summary>
    public HttpResult? Result { get; private set; }

    [MemberNotNullWhen(true, nameof(Result))]
    public bool IsDone => Result is not null;

    /// <summary>How much of the answer's body has arrived.</summary>
    public long BytesReceived => Volatile.Read(ref _bytesReceived);

    /// <summary>The share of the body that has arrived, 0 to 1. It stays 0 until the end when the server names no length.</summary>
    public float Progress
    {
        get
        {
            long expected = Volatile.Read(ref _bytesExpected);
            return Result is { IsSuccess: true } ? 1 : expected > 0 ? Math.Min(1, (float)BytesReceived / expected) : 0;
        }
    }

    public TaskAwaiter<HttpResult> GetAwaiter() => _completion.Task.GetAwaiter();

    /// <summary>Ends the call at once with <see cref="HttpResult.AbortError"/>, unless it has ended already.</summary>
    public void Abort() => Cancel(HttpResult.AbortError);

    internal void Poll(double now)
    {
        if (_transfer.IsCompleted)
        {
            Finish(_transfer.Result);
        }
        else if (now >= _deadline)
        {
            Cancel(HttpResult.TimeoutError);
        }
    }

    private void Cancel(string error)
    {
        _cancellation.Cancel();
        Finish(new HttpResult { Error = error });
    }

    private void Finish(HttpResult result)
    {
        if (!IsDone)
        {
            Result = result;
            _completion.SetResult(result);
        }
    }

    private async Task<HttpResult> TransferAsync(HttpClient client, HttpRequestMessage request, CancellationToken cancellation)
    {
        try
        {
            using HttpResponseMessage response =
                await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > _largestBody
                || await ReadBodyAsync(response.Content, cancellation) is not { } body)
            {
                return new HttpResult { StatusCode = status, Error = HttpResult.TooLargeError };
            }

            return new HttpResult
            {
                Body = body,
                StatusCode = status,
                ContentType = response.Content.Headers.ContentType?.ToString() ?? "",
                Error = response.IsSuccessStatusCode ? null : $"HTTP {status} {OutsideText.ForLog(response.ReasonPhrase)}",
            };
        }
        catch (Exception error)
        {
            // The far end decides what goes wrong here, and callers are promised a result whatever it is.
            return new HttpResult { Error = OutsideText.ForLog(error.Message) };
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>The whole body; null once it grows beyond the largest that the call accepts.</summary>
    private async Task<byte[]?> ReadBodyAsync(HttpContent content, CancellationToken cancellation)
    {
        Volatile.Write(ref _bytesExpected, content.Headers.ContentLength ?? 0);
        await using Stream source = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        byte[] chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, cancellation) is > 0 and int count)
        {
            if (body.Length + count > _largestBody)
            {
                return null;
            }

            body.Write(chunk, 0, count);
            Volatile.Write(ref _bytesReceived, body.Length);
        }

        return body.ToArray();
    }
}
