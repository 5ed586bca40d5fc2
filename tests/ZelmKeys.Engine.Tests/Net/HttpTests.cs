namespace ZelmKeys.Engine.Tests;

public sealed class HttpTests
{
    [Fact]
    public void A_post_carries_its_body_and_headers_and_continues_on_the_main_thread() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        server.Serve("/rate", "{\"ok\":\"é\"}", "application/json; charset=utf-8");
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["Authorization"] = "Bearer abc" };
        (HttpResult Result, int Thread)? answer = null;

        PostAsync().Forget();
        host.AwaitOutside(() => answer is not null);

        ReceivedRequest request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "{\"stars\":5}"), (request.Method, request.Body));
        Assert.All(headers, header => Assert.Equal(header.Value, request.Headers[header.Key]));
        Assert.Equal(("{\"ok\":\"é\"}", "application/json; charset=utf-8"), (answer?.Result.Text, answer?.Result.ContentType));
        Assert.Equal(Environment.CurrentManagedThreadId, answer?.Thread);

        async Task PostAsync() =>
            answer = (await Http.Post(server.Url("/rate"), "{\"stars\":5}", 15, headers), Environment.CurrentManagedThreadId);
    });

    [Fact]
    public void Every_failure_is_a_result() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        server.Serve("/refused", "why", status: 403);
        server.Handle("/cut", context =>
        {
            context.Response.ContentLength = 100;
            return context.Response.Body.WriteAsync(new byte[10]).AsTask();
        });
        string[] urls = [server.Url("/refused"), server.Url("/cut"), "", "nonsense", "file:///etc/hostname", "http://127.0.0.1:1/"];

        HttpCall[] calls = [.. urls.Select(url => Http.Get(url))];
        host.AwaitOutside(() => !Http.IsBusy);

        Assert.All(calls, call => Assert.False(call.Result?.IsSuccess));
        Assert.Equal((403, "why"), (calls[0].Result?.StatusCode, calls[0].Result?.Text));
    });

    [Fact]
    public void A_time_out_counts_real_time_and_an_abort_ends_a_call_at_once() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        server.Hang("/slow");
        Time.Scale = 0;
        HttpCall timed = Http.Get(server.Url("/slow"), timeout: 15);
        HttpCall endless = Http.Get(server.Url("/slow"));

        host.Advance(14.9);
        Assert.False(timed.IsDone);
        host.Advance(0.2);
        Assert.Equal((true, false), (timed.Result?.TimedOut, endless.IsDone));

        endless.Abort();
        host.Step();
        Assert.Equal((HttpResult.AbortError, false), (endless.Result?.Error, Http.IsBusy));
    });

    [Fact]
    public void With_the_network_configured_away_nothing_is_sent()
    {
        using var device = new TestDevice();
        device.Write("config.json", """{"network": {"reachability": "none"}}""");
        device.Launch(host =>
        {
            using var server = new LoopbackServer();
            server.Serve("/", "");
            HttpCall call = Http.Get(server.Url("/"));
            host.Step();

            Assert.False(call.Result?.IsSuccess);
            Assert.Empty(server.Requests);
        });
    }
}
