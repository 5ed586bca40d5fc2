using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace ZelmKeys.Testing;

/// <summary>
/// A server on a free loopback port that reads each request's head and answers it with the same bytes, however
/// malformed: the far end that a well-behaved web server cannot play.
/// </summary>
public sealed class RawAnswerServer : IDisposable
{
    private const string ContentLength = "Content-Length:";
    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;
    private int _answered;

    public RawAnswerServer(byte[] answer)
    {
        _listener.Start();
        _serving = Task.Run(() => ServeAsync(answer));
    }

    /// <summary>The server's address, without a closing slash.</summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>How many requests it has answered.</summary>
    public int Answered => Volatile.Read(ref _answered);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _serving.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
    }

    private async Task ServeAsync(byte[] answer)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client = await _listener.AcceptTcpClientAsync(_stop.Token);
            _ = Task.Run(() => AnswerAsync(client, answer));
        }
    }

    private async Task AnswerAsync(TcpClient client, byte[] answer)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            string head = await ReadHeadAsync(stream);
            int bodyLength = head.Split("\r\n")
                .Where(line => line.StartsWith(ContentLength, StringComparison.OrdinalIgnoreCase))
                .Select(line => int.Parse(line[ContentLength.Length..], CultureInfo.InvariantCulture))
                .FirstOrDefault();

            // Read whole, so that closing the connection does not reset it before the answer is read.
            await stream.ReadExactlyAsync(new byte[bodyLength], _stop.Token);
            await stream.WriteAsync(answer, _stop.Token);
            Interlocked.Increment(ref _answered);
        }
    }

    /// <summary>The request's line and headers, up to the empty line that ends them.</summary>
    private async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        byte[] next = new byte[1];
        while (!CollectionsMarshal.AsSpan(head).EndsWith(HeadEnd))
        {
            await stream.ReadExactlyAsync(next, _stop.Token);
            head.Add(next[0]);
        }

        return Encoding.Latin1.GetString([.. head]);
    }
}
