/*
 * Prepares in its constructor what an online launch needs: answers for the sign-in and the
 * connectivity check, and the two files that give the game its addresses and secrets. Location,
 * time and leaderboard have addresses but no answers, so a test that needs them serves them
 * itself.
 */
namespace ZelmKeys.Game.Tests;

/// <summary>The game's server and the public services on loopback, and a device that is configured for them.</summary>
internal sealed class GameServer : IDisposable
{
    public const string SignInPath = "/api/v1/authentication";
    public const string LeaderboardPath = "/api/zk3/leaderboard";
    public const string GeoPath = "/geo";
    public const string TimePath = "/api/Time/current/ip";
    public const string CheckPath = "/generate_204";
    public const string Password = "open-sesame";
    public const string Token = "custom.token";

    public GameServer()
    {
        Server.Serve(SignInPath, $$"""{"message": "ok", "token": "{{Token}}"}""");
        Server.Serve(CheckPath, "", status: 204);
        // Three dollar signs, because the JSON closes with two braces, which a two-dollar string
        // would not accept as plain text.
        Device.Write("config.json", $$$"""
            {"online": {"baseUrl": "{{{Server.Address}}}", "geoLocationUrl": "{{{Server.Url(GeoPath)}}}",
              "timeApiUrl": "{{{Server.Url(TimePath)}}}", "internetCheckUrl": "{{{Server.Url(CheckPath)}}}"}}
            """);
        Device.Write("local.secrets.json", $$"""
            {"firebaseApiKey": "key", "firebaseAppId": "app", "firebaseProjectId": "project", "authPassword": "{{Password}}"}
            """);
    }

    /// <summary>
    /// Initialised before the constructor body runs, which already needs the server's address for
    /// the config.
    /// </summary>
    public LoopbackServer Server { get; } = new();

    public TestDevice Device { get; } = new();

    public List<ReceivedRequest> RequestsTo(string path) => [.. Server.Requests.Where(request => request.Path == path)];

    public void Dispose()
    {
        Server.Dispose();
        Device.Dispose();
    }
}
