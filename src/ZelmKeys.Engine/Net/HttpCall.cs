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

    /// <summary>Where the body is streamed, or null to keep it in memory.</summary>
    private readonly string? _bodyFile;
    private long _bytesReceived;

    /// <summary>Why the body's file could not be written, as opposed to the transfer failing.</summary>
    private Exception? _fileFailure;
    private long _bytesExpected;

    internal HttpCall(HttpClient client, HttpRequestMessage request, double deadline, long largestBody, string? bodyFile)
    {
        (_deadline, _largestBody, _bodyFile) = (deadline, largestBody, bodyFile);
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
        HttpResult? result = null;
        try
        {
            using HttpResponseMessage response =
                await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > _largestBody)
            {
                return result = new HttpResult { StatusCode = status, Error = HttpResult.TooLargeError };
            }

            Volatile.Write(ref _bytesExpected, response.Content.Headers.ContentLength ?? 0);
            // The reason phrase is the server's own text, which may echo a secret in any encoding; the status says enough.
            string? error = response.IsSuccessStatusCode ? null : $"HTTP {status}";
            byte[]? body = [];
            bool isWhole = _bodyFile is null
                ? (body = await ReadBodyAsync(response.Content, cancellation)) is not null
                : error is not null || await SaveBodyAsync(response.Content, _bodyFile, cancellation);
            return result = new HttpResult
            {
                Body = body ?? [],
                StatusCode = status,
                ContentType = response.Content.Headers.ContentType?.ToString() ?? "",
                Error = isWhole ? error : HttpResult.TooLargeError,
            };
        }
        catch (Exception error)
        {
            // The far end decides what goes wrong here, and callers are promised a result whatever it is.
            return result = _fileFailure is { } refusal
                ? new HttpResult { Error = $"Could not write {_bodyFile}: {refusal.Message}", IsUnwritten = true }
                : new HttpResult { Error = TransferFailure.Describe(error) };
        }
        finally
        {
            request.Dispose();
            // A call given up has no caller left to take its file.
            if (_bodyFile is not null && (result is not { IsSuccess: true } || cancellation.IsCancellationRequested))
            {
                AtomicFile.Delete(_bodyFile);
            }
        }
    }

    /// <summary>Reads no more of the body than the call accepts, and one byte to tell that there is more.</summary>
    /// <returns>False when there is more.</returns>
    private async Task<bool> CopyBodyAsync(HttpContent content, Func<ReadOnlyMemory<byte>, ValueTask> write, CancellationToken cancellation)
    {
        await using Stream source = await content.ReadAsStreamAsync(cancellation);
        byte[] chunk = new byte[ChunkSize];
        long received = 0;
        while (await source.ReadAsync(chunk.AsMemory(0, (int)Math.Min(ChunkSize, _largestBody - received + 1)), cancellation) is > 0 and int count)
        {
            received += count;
            if (received > _largestBody)
            {
                return false;
            }

            await write(chunk.AsMemory(0, count));
            Volatile.Write(ref _bytesReceived, received);
        }

        return true;
    }

    /// <summary>The whole body; null once it grows beyond the largest that the call accepts.</summary>
    private async Task<byte[]?> ReadBodyAsync(HttpContent content, CancellationToken cancellation)
    {
        using var body = new MemoryStream();
        return await CopyBodyAsync(content, chunk => body.WriteAsync(chunk, cancellation), cancellation) ? body.ToArray() : null;
    }

    /// <summary>Writes the body to the file and on to the disk; false once it grows beyond the largest that the call accepts.</summary>
    private async Task<bool> SaveBodyAsync(HttpContent content, string file, CancellationToken cancellation)
    {
        await using FileStream target = OnDisk(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file)) ?? file);
            return new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, useAsync: true);
        });
        bool isWhole = await CopyBodyAsync(content, async chunk => await OnDiskAsync(() => target.WriteAsync(chunk, cancellation).AsTask()), cancellation);
        if (isWhole)
        {
            // Without this a power cut could keep the file that the caller moves into place, and lose its content.
            OnDisk(() => target.Flush(flushToDisk: true));
        }

        return isWhole;
    }

    /// <summary>Runs an operation on the body's file, remembering the file system's refusal, which the network's are not.</summary>
    private T OnDisk<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            _fileFailure = error;
            throw;
        }
    }

    private void OnDisk(Action operation) => OnDisk(() =>
    {
        operation();
        return true;
    });

    private async Task OnDiskAsync(Func<Task> operation)
    {
        try
        {
            await operation();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            _fileFailure = error;
            throw;
        }
    }
}
