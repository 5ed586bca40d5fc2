/*
 * Checks the calls to public services: location lookup, time service and connectivity check, all
 * answered by the loopback server. Location and time are linked, because the address found by the
 * first is sent to the second. TimeManager then counts on from the answer, or keeps to the
 * device's calendar when there is none it can read.
 */
namespace ZelmKeys.Game.Tests;

public sealed class PublicServicesTests
{
    [Fact]
    public void The_location_is_looked_up_once_and_the_time_at_every_start()
    {
        using var game = new GameServer();
        // The address contains & and =, so it reaches the time service whole only if it is
        // escaped. The charset after the content type must not get the answer rejected.
        game.Server.Serve(GameServer.GeoPath, """{"ip": "10.0.0.1&x=1", "country": "BR"}""", "application/json; charset=utf-8");
        game.Server.Serve(GameServer.TimePath, """{"dateTime": "2030-01-01T00:00:00.1234567"}""");
        // Both launches share one device, so the second finds the stored country and address: one
        // location request, but two for the time.
        for (int launch = 1; launch <= 2; launch++)
        {
            game.Device.Launch(host =>
            {
                host.BootOnline();
                Assert.Equal("BR", Prefs.GetString("country_code"));
                Assert.True(TimeManager.GotStartTimeFromAPI);
            });
        }

        Assert.Single(game.RequestsTo(GameServer.GeoPath));
        Assert.Equal(
            ["?ipAddress=10.0.0.1%26x%3D1", "?ipAddress=10.0.0.1%26x%3D1"],
            game.RequestsTo(GameServer.TimePath).Select(request => request.Query));
    }

    [Fact]
    public void Time_runs_on_from_the_servers_answer_and_a_bad_answer_changes_nothing()
    {
        using var game = new GameServer();
        // The body is good, but its content type is not JSON, and that alone must make the lookup
        // return an empty string and store no country.
        game.Server.Serve(GameServer.GeoPath, """{"ip": "10.0.0.1", "country": "BR"}""", "text/plain");
        game.Device.Launch(host =>
        {
            // Serves one time, has the client fetch it and returns the game's idea of now, with
            // virtual time all but still in between.
            long AskTime(string dateTime)
            {
                game.Server.Serve(GameServer.TimePath, $$"""{"dateTime": "{{dateTime}}"}""");
                API.Caller.GetCurrentDatetimeByIP("10.0.0.1");
                host.AwaitRequests();
                return TimeManager.GetNowToUnixTimeMilliseconds();
            }

            API.Initialize();
            // If the server's time were counted from the start and not from its answer, the
            // equality below would be out by these 3,500 ms.
            host.Stall(3.5);
            Assert.Equal("", host.Await(API.Caller.GetGeoLocation()));
            Assert.False(Prefs.HasKey("country_code"));
            Assert.Equal(AskTime("soon"), Host.Calendar.GetUtcNow().ToUnixTimeMilliseconds());

            long server = new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            Assert.Equal(server, AskTime("2030-01-01T00:00:00"));
            // Stops game time, so the 400 ms that follow show that the clock does not depend on
            // the time scale.
            Time.Scale = 0;
            host.Stall(0.4);
            Assert.Equal(server + 400, TimeManager.GetNowToUnixTimeMilliseconds());
        });
    }

    [Fact]
    public void The_connectivity_check_counts_any_sign_of_the_far_end_within_a_second()
    {
        using var game = new GameServer();
        game.Device.Launch(host =>
        {
            List<bool> answers = [];
            NetworkStatusChecker checker = Scene.Add(new NetworkStatusChecker());
            // 204, 302 and 429 count as a connection, 404 and 500 do not. Waiting after each check
            // keeps the answers in the order of the statuses.
            foreach (int status in new[] { 204, 302, 429, 404, 500 })
            {
                game.Server.Serve(GameServer.CheckPath, "", status: status);
                checker.CheckInternetConnection(() => answers.Add(true), () => answers.Add(false));
                host.AwaitRequests();
            }

            game.Server.Hang(GameServer.CheckPath);
            checker.CheckInternetConnection(() => answers.Add(true), () => answers.Add(false));
            // AwaitRequests would hold virtual time nearly still, so the clock is advanced by hand
            // past the one-second limit, which must report no connection.
            host.Advance(1.1);

            Assert.Equal([true, true, true, false, false, false], answers);
        });
    }
}
