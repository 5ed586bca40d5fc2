/*
 * Plays the game at random in launch after launch on one device, until the seed's share of game
 * time is used up. Before each launch the test draws new settings, a leaderboard answer and a
 * device seed, and afterwards it moves the clock. One Random, made from the theory's seed, decides
 * all of this, so adding or reordering a draw changes what a given seed plays. RandomPlayer does
 * the acting and fails the test; the names reached are only printed.
 */
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace ZelmKeys.Game.Tests;

public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const double LongestLaunchSeconds = 900;

    /// <summary>
    /// Text that is not JSON, an object without data, and a board whose second entry is empty.
    /// </summary>
    private static readonly string[] Boards = ["<html>", "{}", """{"data": {"leaders": [{"username": "Ann"}, {}], "rank": 7}}"""];

    /// <summary>
    /// ZELM_RANDOM_SEEDS, such as "3,4,5", names other players. An even one starts rich and past the tutorial, and every
    /// third has a server, which fails most requests.
    /// </summary>
    public static TheoryData<int> Seeds =>
        [.. (Environment.GetEnvironmentVariable("ZELM_RANDOM_SEEDS") ?? "1,2").Split(',').Select(int.Parse)];

    /// <summary>ZELM_RANDOM_MINUTES is each player's game time.</summary>
    private static double Minutes => double.Parse(Environment.GetEnvironmentVariable("ZELM_RANDOM_MINUTES") ?? "4");

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_player_causes_no_exception_and_can_always_get_home(int seed)
    {
        using var game = new GameServer();
        TestDevice device = game.Device;
        // Read before the loop, because Configure overwrites this file and the section has to be
        // put back from memory.
        JsonNode? online = JsonNode.Parse(File.ReadAllText(device.PathOf(AppConfig.FileName)))?["online"];
        var random = new Random(seed);
        var reached = new SortedSet<string>();
        double played = 0;
        while (played < Minutes * 60)
        {
            // A real server answers in its own time, so a run with one cannot be repeated exactly.
            Configure(device, random, seed % 3 == 0 ? online : null);
            game.Server.Serve(GameServer.LeaderboardPath, random.GetItems(Boards, 1)[0], status: random.Next(4) == 0 ? 500 : 200);
            device.Seed = random.Next();
            // Capped by the whole run's time, not by what is left: with 4 minutes, a draw of 0.5
            // asks for 450 seconds and gets 240, even in a later launch.
            double seconds = Math.Min(random.NextDouble() * LongestLaunchSeconds, Minutes * 60);
            played += Launch(device, seconds, isVeteran: played == 0 && seed % 2 == 0, reached);
            // The -3 sets the clock back between launches.
            device.Clock = device.Clock.AddHours(random.GetItems([0, 0, 1, 11, 24, 100, -3], 1)[0]);
        }

        output.WriteLine($"Seed {seed} played {played / 60:F0} minutes and reached: {string.Join(' ', reached)}");
    }

    /// <returns>The seconds played.</returns>
    private static double Launch(TestDevice device, double seconds, bool isVeteran, SortedSet<string> reached)
    {
        int seed = device.Seed;
        double played = 0;
        device.Launch(host =>
        {
            // These must be stored before RandomPlayer.Launch, which starts the game's scenes.
            if (isVeteran)
            {
                SettingManager.SetBool(SettingName.TutorialPassed, true);
                Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Coin), 5000);
                Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Star), RhythmDuelEventManager.StarToUnlock);
                Prefs.SetInt(TrackCounter.BuildKey(SongEvent.song_end), 5);
            }

            played = RandomPlayer.Launch(host, seed, seconds, reached);
        });
        return played;
    }

    /// <summary>Ads that are slow or fail, and more of them than usual.</summary>
    private static void Configure(TestDevice device, Random random, JsonNode? online)
    {
        device.Write("remote-config.json", Json.Write(new { fs_capping_from_last_fs = OneIn(2) ? 0 : 180, enable_open_ads = OneIn(3) }));
        device.Write(AppConfig.FileName, Json.Write(new
        {
            ads = new { failsToStart = OneIn(12), interstitial = Ad(), rewarded = Ad(), banner = Ad(), appOpen = Ad() },
            consent = new { status = OneIn(4) ? "Required" : "NotRequired", failsToLoad = OneIn(8) },
            online,
            network = new { reachability = OneIn(8) ? "None" : "Local" },
        }));

        bool OneIn(int odds) => random.Next(odds) == 0;

        // Called once for each kind of ad, so in one launch banners may fail while rewarded ads
        // load.
        object Ad() => new { loadSeconds = OneIn(4) ? 12 : 1.5, failsToLoad = OneIn(8), failsToShow = OneIn(8) };
    }
}
