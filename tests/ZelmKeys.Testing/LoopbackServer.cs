using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace ZelmKeys.Testing;

/// <summary>A real web server on a free loopback port, as the far end of the game's requests. Unknown paths answer 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentDictionary<string, RequestDelegate> _handlers = new();
    private readonly ConcurrentQueue<ReceivedRequest> _requests = new();
    private readonly WebApplication _application;

    public LoopbackServer()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _application = builder.Build();
        _application.Run(AnswerAsync);
        // On the pool, because the caller may be the game's main thread, whose tasks only continue when it steps.
        Task.Run(() => _application.StartAsync()).Wait();
        Address = _application.Urls.Single();
    }

    /// <summary>The server's address, without a closing slash.</summary>
    public string Address { get; }

    /// <summary>What has been asked so far, in order.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. _requests];

    public string Url(string path) => Address + path;

    public void Serve(string path, string text, string contentType = "application/json", int status = StatusCodes.Status200OK) =>
        Serve(path, Encoding.UTF8.GetBytes(text), contentType, status);

    public void Serve(
        string path,
        byte[] body,
        string contentType = "application/octet-stream",
        int status = StatusCodes.Status200OK) =>
        Handle(path, context =>
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            context.Response.ContentLength = body.Length;
            return context.Response.Body.WriteAsync(body).AsTask();
        });

    /// <summary>Answers the path with an error status and a reason phrase of the test's choosing.</summary>
    public void Refuse(string path, int status, string reasonPhrase) => Handle(path, context =>
    {
        context.Response.StatusCode = status;
        context.Features.GetRequiredFeature<IHttpResponseFeature>().ReasonPhrase = reasonPhrase;
        return Task.CompletedTask;
    });

    /// <summary>Takes requests to the path and never answers them.</summary>
    public void Hang(string path) => Handle(path, context => Task.Delay(Timeout.Infinite, context.RequestAborted));

    /// <summary>Answers the path, whatever the method, replacing its earlier handler.</summary>
    public void Handle(string path, RequestDelegate handler) => _handlers[path] = handler;

    public void Dispose() => Task.Run(async () =>
    {
        // An already cancelled stop drops the connections that are still open instead of waiting for them.
        await _application.StopAsync(new CancellationToken(canceled: true));
        await _application.DisposeAsync();
    }).Wait();

    private async Task AnswerAsync(HttpContext context)
    {
        HttpRequest request = context.Request;
        using var reader = new StreamReader(request.Body);
        var headers =
            request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        string body = await reader.ReadToEndAsync();
        _requests.Enqueue(new ReceivedRequest(request.Method, request.Path, request.QueryString.ToString(), headers, body));
        if (_handlers.TryGetValue(request.Path, out RequestDelegate? handler))
        {
            await handler(context);
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }
}
