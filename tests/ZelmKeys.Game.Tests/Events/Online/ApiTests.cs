/*
 * Drives the web client over real HTTP against a loopback server and checks both what the server
 * received and what the caller got back. Tests that concern sign-in launch the whole game on a
 * GameServer's device, whose config and secrets point start-up at that server. Tests of time-outs
 * and bad answers call the static API.Post and API.Get on a bare LoopbackServer instead. An answer
 * has to be served before the call that fetches it, and each call is awaited through the host
 * before its effects are asserted.
 */
using System.Text.Json.Nodes;

namespace ZelmKeys.Game.Tests;

public sealed class ApiTests
{
    /// <summary>
    /// Expected where a failed answer's body is not JSON; an unreadable body under status 200 gets
    /// a second line after it.
    /// </summary>
    private const string Unexpected = "An unexpected error has occurred.";

    [Fact]
    public void Start_up_signs_in_and_later_calls_bear_the_token()
    {
        using var game = new GameServer();
        // Answers are served by path alone, so this one meets both GETs and the POST below.
        game.Server.Serve(GameServer.LeaderboardPath, """
            {"message": "ok", "data": {"rank": 2, "leaders": [{"username": "Ada", "bestScore": [{"level": 1, "score": 9}], "new": 1}]}}
            """);
        game.Device.Launch(host =>
        {
            host.BootOnline();
            // BootOnline returns only when no request is pending, so the sign-in has ended by now,
            // one way or the other.
            Assert.True(API.Caller is { IsTokenActivated: true, IsAuthenticating: false });
            ReceivedRequest signIn = Assert.Single(game.RequestsTo(GameServer.SignInPath));
            Assert.Equal($$"""{"userId":"{{Device.UniqueIdentifier}}","password":"{{GameServer.Password}}"}""", signIn.Body);
            // The token comes with the answer to this very request, so it cannot be sent along
            // yet.
            Assert.DoesNotContain("Authorization", signIn.Headers.Keys);

            LeaderBoard? board = host.Await(API.Caller.LeaderBoard()).ResponseData?.Data;
            Assert.Equal((2, "Ada", 9), (board?.Rank, board?.Leaders[0]?.Username, board?.Leaders[0]?.BestScore[0].Score));
            // Unescaped, the & would start a second query parameter and the # would cut the query
            // off; the server must see V%26admin%3D1%23 as one value.
            host.Await(API.Caller.LeaderBoard("V&admin=1#"));
            Assert.False(host.Await(API.Caller.UserProfile(new UserProfile { Username = "Me" })).IsError);

            List<ReceivedRequest> calls = game.RequestsTo(GameServer.LeaderboardPath);
            // Each call was awaited before the next, so the order of arrival is the order of the
            // calls; the POST is the profile upload.
            Assert.Equal(["GET", "GET?country=V%26admin%3D1%23", "POST"], calls.Select(call => call.Method + call.Query));
            Assert.All(calls, call => Assert.Equal($"Bearer {GameServer.Token}", call.Headers["Authorization"]));
            Assert.All(calls, call => Assert.Equal("application/json", call.Headers["Content-Type"]));
            // Only the leading fields are pinned: a country that was not set goes out as an empty
            // string, not as null, and the avatar as 0.
            Assert.StartsWith("""{"username":"Me","country":"","avatar":0,""", calls[2].Body);
            Assert.Equal(0, host.CountLogged(GameServer.Password) + host.CountLogged(GameServer.Token));
        });
    }

    /// <summary>
    /// Three of the four cases arrive with status 200, so the status alone cannot decide: an empty
    /// token, one whose line break would add a header of its own, and a body that is not JSON all
    /// have to count as refusals.
    /// </summary>
    [Theory]
    [InlineData(401, """{"message": "no"}""")]
    [InlineData(200, """{"token": ""}""")]
    [InlineData(200, """{"token": "a\r\nInjected: 1"}""")]
    [InlineData(200, "<html>")]
    public void A_refused_sign_in_reports_failure_and_uploads_nothing(int status, string body)
    {
        using var game = new GameServer();
        // Takes the place of the good sign-in that the GameServer constructor served, so it must
        // come before the launch.
        game.Server.Serve(GameServer.SignInPath, body, status: status);
        game.Device.Launch(host =>
        {
            host.BootOnline();
            List<string> heard = [];
            // Start-up's own attempt has ended by now with nobody listening. This one is made to
            // hear the callbacks, of which exactly one may fire, and once.
            API.Caller.InitAuthentication(() => heard.Add("success"), () => heard.Add("failed"));
            // Both uploads are asked for before the outcome is awaited, so neither may slip out
            // during the sign-in or after it has failed.
            API.Caller.PostRating(1, "text");
            API.Caller.PostAnalyticsData();
            host.AwaitRequests();

            Assert.Equal(["failed"], heard);
            Assert.True(API.Caller is { IsTokenActivated: false, IsAuthenticating: false });
            // The rating, analytics and leaderboard paths share this prefix; the sign-in path does
            // not.
            Assert.DoesNotContain(game.Server.Requests, request => request.Path.StartsWith("/api/zk3", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void Unreadable_secrets_send_no_sign_in_and_are_not_quoted_in_the_log()
    {
        using var game = new GameServer();
        // The value lacks its quotes, so parsing breaks right at the secret, where an error
        // message that quotes the text would give it away.
        game.Device.Write("local.secrets.json", """{"authPassword": topsecret}""");
        game.Device.Launch(host =>
        {
            host.BootOnline();
            Assert.Equal(1, host.CountLogged("[Secrets] Failed to load local.secrets.json: "));
            Assert.Equal(1, host.CountLogged("Missing Firebase configuration."));
            Assert.Equal(0, host.CountLogged("topsecret"));
            Assert.Empty(game.RequestsTo(GameServer.SignInPath));
        });
    }

    [Fact]
    public void The_summary_is_uploaded_until_that_has_worked_once()
    {
        const string path = "/api/zk3/analytic";
        using var game = new GameServer();
        game.Device.Write("prefs.json", """{"int": {"ad_impression_count.Interstitial": 3}}""");
        game.Device.Launch(host =>
        {
            host.BootOnline();
            // The 500 must leave the summary due, the first 200 settles it, and the third round
            // must send nothing: three calls, two requests.
            foreach (int status in new[] { 500, 200, 200 })
            {
                game.Server.Serve(path, "{}", status: status);
                API.Caller.PostAnalyticsData();
                host.AwaitRequests();
            }

            API.Caller.PostRating(1, "Too hard");
            host.AwaitRequests();
        });

        Assert.Equal(2, game.RequestsTo(path).Count);
        // Index 1 is the upload that succeeded; the requests outlive the launch because the server
        // belongs to the test, not to the host.
        JsonNode? summary = JsonNode.Parse(game.RequestsTo(path)[1].Body);
        Assert.Equal(3, (int?)summary?["adStats"]?["is"]);
        // A fixed day can be expected only because the device's clock does not follow the real
        // one.
        Assert.Equal("2026-06-15", (string?)summary?["gameStartInfo"]?["firstOpen"]);
        Assert.Equal(
            """{"starCount":1,"feedback":"Too hard","createtime":"2026-06-15 12:00"}""",
            game.RequestsTo("/api/zk3/rating")[0].Body);
    }

    [Fact]
    public void A_post_that_times_out_is_repeated_once_with_twice_the_time()
    {
        using var server = new LoopbackServer();
        server.Hang("/slow");
        TestDevice.Run(host =>
        {
            Task<ApiResult<SimpleResponse>> call = API.Post<SimpleResponse, int>(server.Url("/slow"), null, 7);
            // The request has to reach the server before time is moved, or the stall could pass
            // before there is anything to time out.
            host.AwaitOutside(() => server.Requests.Count == 1);
            host.Stall(15);
            host.AwaitOutside(() => server.Requests.Count == 2);
            // The first try gets 15 seconds and the second 30, so after 29 the call must still be
            // open and one more second ends it.
            host.Stall(29);
            Assert.False(call.IsCompleted);

            host.Stall(1);
            Assert.Equal("Communication timed out.", host.Await(call).Error);
            // Two equal bodies show that the repeat carries the same payload and that no third try
            // follows.
            Assert.Equal(["7", "7"], server.Requests.Select(request => request.Body));
        });
    }

    /// <summary>
    /// A JSON error body comes back rewritten to its known fields: "other" is dropped and absent
    /// fields become null. In the last case status and body are both good and the content type
    /// alone makes the call fail, with no error text.
    /// </summary>
    [Theory]
    [InlineData(401, "application/json", """{"be_status": 9, "message": "no", "other": 1}""",
        """{"message":"no","status":null,"be_message":null,"be_status":9,"timestamp":null,"is_maintenance":null}""")]
    [InlineData(502, "text/html", "<html>", Unexpected)]
    [InlineData(200, "application/json", "<html>", Unexpected + "\nData format error")]
    [InlineData(200, "text/plain", """{"message": "ok"}""", null)]
    public void A_bad_answer_is_a_failed_result(int status, string contentType, string body, string? postError)
    {
        using var server = new LoopbackServer();
        server.Serve("/call", body, contentType, status);
        TestDevice.Run(host =>
        {
            ApiResult<SimpleResponse> post = host.Await(API.Post<SimpleResponse, int>(server.Url("/call"), null, 0));
            Assert.Equal((true, postError), (post.IsError, post.Error));
            Assert.True(host.Await(API.Get<SimpleResponse>(server.Url("/call"))).IsError);
        });
    }
}
