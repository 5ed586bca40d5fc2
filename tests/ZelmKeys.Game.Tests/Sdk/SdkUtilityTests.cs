/*
 * Checks the SDK's helpers one by one: the JSON writer, the internet probe, the remote
 * configuration with its cache, the action queue and the wrapped web request. Tests of the web run
 * a loopback server and use AwaitOutside, because the answer comes from outside the host's own
 * steps. The remote configuration test launches one device three times, so that each launch finds
 * what the last one stored.
 */
using System.Globalization;

namespace ZelmKeys.Game.Tests;

public sealed class SdkUtilityTests
{
    [Fact]
    public void The_json_writer_escapes_by_the_standard_in_any_culture() => TestDevice.Run(_ =>
    {
        // A comma as the decimal sign would break the JSON if the writer followed the culture; 0.5
        // must keep its point.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        // The entry with the empty key is left out. The text "[1]" is written as an array when it
        // is a direct value, but stays a quoted string inside a list.
        var map = new OrderedDictionary<string, object?>
        {
            ["it's \"k\""] = "it's\n\t\\",
            [""] = "skipped",
            ["real"] = 0.5f,
            ["embedded"] = "[1]",
            ["list"] = new object?[] { "[1]", true, null },
        };

        Assert.Equal(
            """{"it's \"k\"":"it's\n\t\\","real":0.5,"embedded":[1],"list":["[1]",true,null]}""",
            JsonUtils.DictionaryToJson(map, checkJsonInString: true));
    });

    [Theory]
    [InlineData(200, true, false)]
    [InlineData(429, true, false)]
    [InlineData(404, false, false)]
    [InlineData(404, false, true)]
    public void The_internet_probe_accepts_a_success_or_too_many_requests(int status, bool online, bool fromGameConfig)
    {
        using var server = new LoopbackServer();
        server.Serve("/page", "", status: status);
        using var device = new TestDevice();
        // Only one of the two settings names the page, the game's file or the SDK's own, so each
        // row shows which one was asked.
        string gamePage = fromGameConfig ? server.Url("/page") : "";
        device.Write("config.json", $$$"""{"online": {"internetCheckUrl": "{{{gamePage}}}"}}""");
        device.Launch(host =>
        {
            host.StartSdk();
            QorvKit.Config.Common.InternetCheckUrl = fromGameConfig ? "" : server.Url("/page");
            bool? answer = null;
            WebUtils.CheckInternetConnection(hasInternet => answer = hasInternet);
            host.AwaitOutside(() => answer is not null);
            Assert.Equal(online, answer);
        });
    }

    [Fact]
    public void The_remote_module_falls_back_to_its_cache_until_the_embedded_version_changes()
    {
        const string awkward = "two\nlines";
        using var device = new TestDevice();
        void Expect(int version, bool fetches, RemoteConfigSource source, string text) => device.Launch(host =>
        {
            // Null values make the fetch fail. The "fake" entry has the base64 prefix but no valid
            // content, and the fetch must succeed in spite of it.
            var adapter = new RemoteAdapter(version, fetches ? new() { ["text"] = awkward, ["fake"] = "base64:!" } : null);
            Adapter.Register(_ => adapter);
            List<bool> answers = [];
            adapter.InitRemoteConfigModule(answers.Add);
            // Asked twice, the module answers once, so only the first callback is heard.
            adapter.InitRemoteConfigModule(answers.Add);

            Assert.Equal([true], answers);
            Assert.Equal(source, QorvKit.RemoteConfig.Source);
            Assert.Equal(text, QorvKit.RemoteConfig.Get("text", ""));
        });

        // The first launch fetches and stores the text. The second cannot fetch and uses the
        // stored one. The third cannot fetch either, but its embedded version is 2, so the cache
        // made under version 1 is passed over for the packaged text.
        Expect(version: 1, fetches: true, RemoteConfigSource.Internet, awkward);
        Expect(version: 1, fetches: false, RemoteConfigSource.Cache, awkward);
        Expect(version: 2, fetches: false, RemoteConfigSource.EmbedConfig, "packaged");
    }

    [Fact]
    public void Queued_steps_run_in_turn_and_none_joins_while_one_runs() => TestDevice.Run(_ =>
    {
        List<string> heard = [];
        Action? finishFirst = null;
        var queue = new ActionQueue { OnComplete = () => heard.Add("complete") };
        // The first step keeps its done callback and so holds the queue open until the test calls
        // it. The null step is passed over.
        queue.EnqueueAction(done => finishFirst = done, null, Step("second"));
        queue.StartQueue();
        // Added while the first step is running, so it is refused: "late" is never heard, not even
        // after the queue completes.
        queue.EnqueueAction(Step("late"));
        Assert.Empty(heard);

        finishFirst?.Invoke();
        Assert.Equal(["second", "complete"], heard);

        Action<Action> Step(string name) => done =>
        {
            heard.Add(name);
            done();
        };
    });

    [Theory]
    [InlineData("""{"data": "hello"}""", "hello")]
    [InlineData("""{"data": "hello", "error": {"message": "no"}}""", null)]
    [InlineData("<html>", null)]
    public void A_wrapped_answer_yields_its_data_or_an_error(string body, string? data)
    {
        using var server = new LoopbackServer();
        server.Serve("/call", body);
        TestDevice.Run(host =>
        {
            var request = new JsonWebRequest<string>(server.Url("/call"), "{}", "abc");
            Task sending = request.Send();
            host.AwaitOutside(() => sending.IsCompleted);
            Assert.Equal((data, data is null), (request.Data, request.IsResponseError));
        });

        ReceivedRequest sent = Assert.Single(server.Requests);
        // The token goes out in two headers, with the bearer scheme in one and bare in the other.
        Assert.Equal(("bearer abc", "abc"), (sent.Headers["Authorization"], sent.Headers["api-token"]));
    }

    private sealed class RemoteAdapter(int version, Dictionary<string, string>? values)
        : AdapterT<RemoteConfigConfig>("Remote", "1.0", QorvKit.Config, Configure(version)), IRemoteConfig
    {
        public void ResolveDependencies(Action<bool> onComplete) => onComplete(true);

        /// <summary>
        /// A failed fetch still hands over an empty map, not null.
        /// </summary>
        public void FetchConfig(bool hasCache, Action<bool, IReadOnlyDictionary<string, string>> onComplete) =>
            onComplete(values is not null, values ?? []);

        private static RemoteConfigConfig Configure(int version) => new()
        {
            EmbedRemoteConfig = new() { Version = version, ActiveId = "a", Configs = [new("a", "", [new("text", "packaged")])] },
        };
    }
}
