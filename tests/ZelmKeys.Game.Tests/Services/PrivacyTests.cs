/*
 * Checks that the game keeps to itself what it should: an installed copy opens no connection, and
 * the sign-in password and token stay out of the log and the files. The tests drive a headless
 * game through UseEveryOnlineService, which calls the online services together and returns once
 * their requests have ended, so assertions can follow at once. Servers within the test quote the
 * secrets back in valid, malformed and refused answers. Each search for a leak is paired with a
 * check that traffic really took place, because a silent game would pass it too.
 */
using System.Text;

namespace ZelmKeys.Game.Tests;

public sealed class PrivacyTests
{
    [Fact]
    public void As_installed_the_game_opens_no_connection() => TestDevice.Run(host =>
    {
        // The watch must exist before the first song starts, since it can report only attempts
        // made during its life.
        using var watch = new ConnectionWatch();
        host.StartSong();
        host.WinAtOnce();
        AdsManager.ShowRewardVideo(RewardType.double_coin, null);
        host.WatchAd();
        foreach (SongInfo song in SongManager.AllSongData)
        {
            PreviewManager.RequestPreview(song);
            host.Step(2);
        }

        UseEveryOnlineService(host);
        // This has to come before the request below, which adds an attempt of its own on purpose.
        Assert.Empty(watch.Attempts);

        // The watch would have noticed.
        Http.Get("http://127.0.0.1:1/");
        host.AwaitRequests();
        Assert.Contains(watch.Attempts, attempt => attempt.Contains("127.0.0.1", StringComparison.Ordinal));
    });

    [Fact]
    public void The_password_and_the_token_reach_no_log_and_no_file_even_when_the_server_echoes_them()
    {
        // Both secrets travel in one string, so that each echoed answer tests the password and the
        // token together.
        const string secrets = $"{GameServer.Password} {GameServer.Token}";
        using var game = new GameServer();
        game.Device.Launch(host =>
        {
            // The most talkative log settings are chosen, and before boot, so that lines written
            // only at a verbose level are searched as well.
            QorvKit.Config.Common.LogLevel = SdkLogLevel.Verbose;
            QorvKit.Config.Common.ShowAnalyticsLog = QorvKit.Config.Common.EnableEventStat = true;
            host.BootOnline();
            // The first round is a refusal in well-formed JSON; the second is a success whose body
            // is no JSON, so a parser that quotes what it could not read would give the secrets
            // away.
            foreach ((int status, string body) in new[] { (401, $$"""{"message": "{{secrets}}"}"""), (200, $"token {secrets}") })
            {
                game.Server.Serve(GameServer.SignInPath, body, status: status);
                game.Server.Serve(GameServer.LeaderboardPath, body, status: status);
                UseEveryOnlineService(host);
            }

            // As an echo of the request, and bare.
            foreach (string path in (string[])[GameServer.SignInPath, GameServer.LeaderboardPath, GameServer.GeoPath])
            {
                game.Server.Refuse(path, 400, $$"""Bad request {"userId": "me", "password": "x{{GameServer.Password}}"} {{secrets}}""");
            }

            // The second use of the services meets the refusals set up above, which repeat the
            // password as a JSON field and then both secrets as loose text.
            UseEveryOnlineService(host);

            // Without a request that carried credentials, the search of the log would prove
            // nothing.
            Assert.Contains(game.Server.Requests, request => request.Headers.ContainsKey("Authorization"));
            Assert.All(host.LogEntries, entry => AssertHoldsNoSecret(entry.Message));
        });

        string[] files = Directory.GetFiles(game.Device.DataFolder, "*", SearchOption.AllDirectories);
        // The secrets file is left out of the search, as the place where credentials are
        // configured; the other files in the data folder, subfolders included, are read as text.
        Assert.All(files.Except([game.Device.PathOf("local.secrets.json")]), file => AssertHoldsNoSecret(File.ReadAllText(file)));
    }

    [Fact]
    public void A_password_that_a_server_quotes_in_an_invalid_header_line_is_in_game_log_in_no_rendering()
    {
        // The accented letters matter: each takes two bytes in UTF-8, so a wrong decoding spells
        // the password differently and a search for the plain text alone would miss it.
        const string password = "pässwörd-sésame";
        using var server = new RawAnswerServer(
            Encoding.UTF8.GetBytes($"HTTP/1.1 401 Unauthorized\r\nBad Header {password}\r\nContent-Length: 0\r\n\r\n"));
        using var device = new TestDevice();
        // Three dollar signs make three braces the mark of an inserted value, which leaves the two
        // closing braces of the JSON as plain text.
        device.Write("config.json", $$$"""{"online": {"baseUrl": "{{{server.Address}}}"}}""");
        device.Write(
            "local.secrets.json",
            $$"""{"firebaseApiKey": "key", "firebaseAppId": "app", "firebaseProjectId": "project", "authPassword": "{{password}}"}""");
        device.Launch(host =>
        {
            host.BootOnline();
            API.Caller.InitAuthentication();
            host.Await(API.Caller.LeaderBoard());
            host.Step(2);
            host.AwaitRequests();
        });

        string log = File.ReadAllText(device.PathOf("game.log"));
        // At least one malformed answer must have been sent, or the log would lack the password
        // for want of a cause.
        Assert.True(server.Answered > 0);
        byte[] utf8 = Encoding.UTF8.GetBytes(password);
        // Four spellings are sought: the password itself, its UTF-8 bytes read as ASCII (two
        // replacement marks for each accented letter), the same bytes read as Latin-1, and its
        // letters forced into ASCII (one mark for each).
        Assert.All(
            [password, Encoding.ASCII.GetString(utf8), Encoding.Latin1.GetString(utf8), Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(password))],
            rendering => Assert.DoesNotContain(rendering, log, StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Invalid header or status line in the answer", log);
    }

    /// <summary>
    /// Only the leaderboard calls return a task that is awaited here; the step and AwaitRequests at
    /// the end let the others finish, so a caller may check logs and connections as soon as this
    /// returns.
    /// </summary>
    private static void UseEveryOnlineService(HeadlessHost host)
    {
        API.Caller.InitAuthentication();
        API.Caller.PostAnalyticsData();
        API.Caller.PostRating(1, "Too hard");
        API.Caller.GetCurrentDatetimeByIP("192.0.2.1");
        LeaderBoardManager.Instance.GetDataOnOpenLeaderboard(isPostProfileData: true);
        WebUtils.CheckInternetConnection(_ => { });
        NetworkClock.NtpTimeNow();
        host.Await(Task.WhenAll(API.Caller.LeaderBoard(), API.Caller.LeaderBoard("KR")));
        host.Step(2);
        host.AwaitRequests();
    }

    private static void AssertHoldsNoSecret(string text)
    {
        Assert.DoesNotContain(GameServer.Password, text);
        Assert.DoesNotContain(GameServer.Token, text);
    }
}
