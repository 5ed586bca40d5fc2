using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace ZelmKeys.Engine.Tests;

public sealed class OutsideTextTests
{
    [Theory]
    [InlineData("""{"userId": "me", "password": "hunter2"}""", """{"userId": "me", "password": [removed]}""")]
    [InlineData("?user=me&api_key=abc123&page=2", "?user=me&api_key=[removed]&page=2")]
    [InlineData("Authorization: Bearer abc.def", "Authorization: [removed] [removed]")]
    [InlineData("https://me:secret@example.test/x", "https://[removed]@example.test/x")]
    [InlineData("idToken eyJhbGciOi.eyJzdWIiOi.c2lnbg", "idToken [removed]")]
    [InlineData("line one\r\nInfo: forged", "line one  Info: forged")]
    [InlineData("Not Found", "Not Found")]
    [InlineData(null, "")]
    public void Credentials_and_line_breaks_are_taken_out(string? text, string logged) =>
        Assert.Equal(logged, OutsideText.ForLog(text));

    [Fact]
    public void A_long_text_is_cut_and_says_so()
    {
        string logged = OutsideText.ForLog(new string('a', 10_000));
        Assert.Equal(OutsideText.LongestLogged + 1, logged.Length);
        Assert.EndsWith("…", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void A_signed_token_that_runs_past_what_is_kept_is_taken_out_whole()
    {
        string token = $"eyJ{new string('h', 300)}.{new string('c', 900)}.{new string('s', 40)}";
        Assert.Equal("Refused [removed] for now", OutsideText.ForLog($"Refused {token} for now"));
    }

    [Fact]
    public void A_concealed_secret_leaves_every_later_entry() => TestDevice.Run(host =>
    {
        Log.Conceal("open-sesame");
        Log.Conceal("abc");
        Log.Error("It said: xopen-sesamex, abc");
        Assert.Equal("It said: x[removed]x, abc", Assert.Single(host.Errors));
    });

    /// <summary>A password that every encoding writes differently: a space, a quote, a plus, an ampersand, and beyond ASCII.</summary>
    private const string Password = "sésame \"ouvre\"+toi&€";

    [Fact]
    public void A_concealed_secret_leaves_the_log_in_every_form_that_a_server_may_echo_it_in() => TestDevice.Run(host =>
    {
        Log.Conceal(Password);
        string json = JsonSerializer.Serialize(Password)[1..^1];
        string[] forms =
        [
            Password, json, json.ToLowerInvariant(), Uri.EscapeDataString(Password), Uri.EscapeDataString(Password).ToLowerInvariant(),
            WebUtility.UrlEncode(Password), Encoding.Latin1.GetString(Encoding.UTF8.GetBytes(Password)),
        ];

        foreach (string form in forms)
        {
            Log.Error($"It said: {form}.");
            Log.Error($"It said: {OutsideText.ForLog(form)}.");
        }

        Assert.All(host.Errors, error => Assert.Equal("It said: [removed].", error));
    });

    [Fact]
    public void The_reason_phrase_of_a_refusal_is_the_server_s_own_and_stays_out_of_the_error() => TestDevice.Run(host =>
    {
        Log.Conceal(Password);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task answer = Task.Run(async () =>
        {
            using TcpClient client = await listener.AcceptTcpClientAsync();
            using NetworkStream stream = client.GetStream();
            using var request = new StreamReader(stream, leaveOpen: true);
            while (await request.ReadLineAsync() is { Length: > 0 })
            {
            }

            // Raw UTF-8, which the client reads as Latin-1.
            await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 400 {Password}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        });

        HttpCall call = Http.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        host.AwaitOutside(() => call.IsDone);
        answer.Wait();

        Assert.Equal((400, "HTTP 400"), (call.Result?.StatusCode, call.Result?.Error));
    });

    [Fact]
    public void An_invalid_header_line_that_quotes_a_secret_is_told_in_our_own_words_and_its_rendering_is_concealed() =>
        TestDevice.Run(host =>
        {
            Log.Conceal(Password);
            using var server = new RawAnswerServer(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nBad Header {Password}\r\nContent-Length: 0\r\n\r\n"));

            // The runtime's own words quote the line, each byte beyond ASCII as a '?'.
            string quoted = RuntimeMessage(server.Address);
            string rendered = quoted[(quoted.IndexOf(HeaderName, StringComparison.Ordinal) + HeaderName.Length)..quoted.LastIndexOf('\'')];
            Assert.Contains('?', rendered);

            HttpCall call = Http.Get(server.Address + "/");
            host.AwaitOutside(() => call.IsDone);
            Log.Error(quoted);

            string logged = Assert.Single(host.Errors);
            Assert.DoesNotContain(rendered, logged);
            Assert.Contains(HeaderName + OutsideText.Removed, logged);
            Assert.Equal("Invalid header or status line in the answer", call.Result?.Error);
        });

    private const string HeaderName = "Bad Header ";

    /// <summary>What the network stack says of the server's answer.</summary>
    private static string RuntimeMessage(string address)
    {
        using var client = new HttpClient();
        var failure = Assert.Throws<AggregateException>(() => client.GetAsync(address + "/").Wait());
        return Assert.IsType<HttpRequestException>(failure.InnerException).Message;
    }
}
