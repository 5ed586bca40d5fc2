/*
 * Damages what a played game has stored, launches the game on it, and checks that the loss stays
 * small and the game still runs. PlayedDevice plays once for the whole class, and each test works
 * on its own copy, so no damage reaches another test. Whole files are spoiled by Spoil through
 * LaunchDamaged, single values are planted in the prefs, and Distort scatters absurd values
 * through all the records. A copy must be damaged before its launch, and its log is read only
 * after the launch has ended.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZelmKeys.Game.Tests;

public sealed class DamagedFileTests(DamagedFileTests.PlayedDevice played) : IClassFixture<DamagedFileTests.PlayedDevice>
{
    private static readonly int[] AbsurdNumbers = [int.MinValue, -1, 0, 7, 1000, int.MaxValue];
    private static readonly string[] AbsurdTexts = ["", "null", "[]", "../{\"", "0001-01-01T00:00:00Z", "9999-12-31T23:59:59Z"];

    /// <summary>
    /// Spoil turns each kind into bytes. Only WrongShape leaves valid JSON, so it gets past the
    /// parser and fails on the types.
    /// </summary>
    public enum Damage
    {
        Truncated,
        Emptied,
        Nonsense,
        WrongShape,
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Nonsense)]
    [InlineData(Damage.WrongShape)]
    public void A_damaged_file_is_set_aside_and_logged_and_the_rest_is_kept(Damage damage)
    {
        using TestDevice device = played.Copy();
        // Two launches, since coins and tickets are stored apart: the coins in the prefs must
        // outlive damage to all other files, and the tickets must outlive damage to the prefs.
        string[] others = [.. FilesOf(device).Where(file => Path.GetFileName(file) != Prefs.FileName)];
        int coins = played.Coins;
        LaunchDamaged(device, others, damage, () => Assert.Equal(coins, Coins));

        using TestDevice second = played.Copy();
        LaunchDamaged(second, [second.PathOf(Prefs.FileName)], damage, () =>
            Assert.Equal(PlayedDevice.Tickets, InGameResourceManager.Instance.GetTickets()));
    }

    /// <summary>
    /// 4294967296 is one more than 32 bits can hold, and "NaN" is no int, so both are unreadable.
    /// The other values can be read but make no sense: -40 coins, or a float that is not finite or
    /// is far too large.
    /// </summary>
    [Theory]
    [InlineData("int", null, "4294967296")]
    [InlineData("int", null, "\"NaN\"")]
    [InlineData("int", "currency.Coin", "-40")]
    [InlineData("float", "TouchSensitivity", "\"NaN\"")]
    [InlineData("float", "MoveSpeed", "3e38")]
    [InlineData("float", "StartDelay", "\"-Infinity\"")]
    public void One_damaged_value_costs_only_itself_and_the_songs_play_on(string section, string? key, string value)
    {
        using TestDevice device = played.Copy();
        JsonObject prefs = JsonNode.Parse(File.ReadAllText(device.PathOf(Prefs.FileName)))!.AsObject();
        // A section that the prefs lack is added empty, so that the value can be planted all the
        // same.
        JsonObject members = prefs[section] as JsonObject ?? [];
        prefs[section] = members;
        // Without a key, the first that is neither the coins nor the tutorial's.
        key ??= members.Select(member => member.Key).First(name => name is not "currency.Coin" and not "TutorialPassed");
        members[key] = JsonNode.Parse(value);
        File.WriteAllText(device.PathOf(Prefs.FileName), prefs.ToJsonString());
        // A negative purse counts as 0; damage to any other key must leave the coins as they were.
        int coins = key == "currency.Coin" ? 0 : played.Coins;

        device.Launch(host =>
        {
            Assert.True(SettingManager.GetBool(SettingName.TutorialPassed));
            Assert.Equal(coins, GameSteps.Coins);
            host.StartSong();
        });

        string log = File.ReadAllText(device.PathOf("game.log"));
        // Only an int that cannot be read leaves a ".damaged" file and its own log line. The -40
        // coins leave neither, and a float is reported by the line that names its stored value.
        bool unreadable = section == "int" && key != "currency.Coin";
        Assert.Equal(unreadable, File.Exists(device.PathOf(Prefs.FileName + ".damaged")));
        Assert.Equal(unreadable, log.Contains($"Could not read the int \"{key}\""));
        Assert.Equal(section == "float", log.Contains($"The stored {key} of "));
    }

    [Theory]
    [MemberData(nameof(RandomPlayTests.Seeds), MemberType = typeof(RandomPlayTests))]
    public void Stored_values_out_of_range_leave_a_game_that_can_be_played(int seed)
    {
        using TestDevice device = played.Copy();
        // The seed decides both the distortion and the play that follows, and FilesOf sorts the
        // files, so a failing seed can be run again with the same values.
        var random = new Random(seed);
        foreach (string file in FilesOf(device).Where(IsRecord))
        {
            File.WriteAllText(file, Distort(JsonNode.Parse(File.ReadAllText(file)), random)?.ToJsonString());
        }

        device.Launch(host =>
        {
            // Set again because the distortion may have changed it, and the random play is meant
            // to start past the tutorial.
            SettingManager.SetBool(SettingName.TutorialPassed, true);
            RandomPlayer.Launch(host, seed, seconds: 60, new HashSet<string>());
        });
    }

    /// <summary>Replaces a third of the values by absurd ones of the same type, also in texts that hold JSON.</summary>
    private static JsonNode? Distort(JsonNode? node, Random random) => node switch
    {
        JsonObject members => new JsonObject(members.Select(member => KeyValuePair.Create(member.Key, Distort(member.Value, random)))),
        JsonArray items => new JsonArray([.. items.Select(item => random.Next(3) == 0 ? null : Distort(item, random))]),
        JsonValue value when value.TryGetValue(out string? text) && text.StartsWith('{') && random.Next(3) > 0 =>
            Distort(JsonNode.Parse(text), random)?.ToJsonString(),
        _ when random.Next(3) > 0 => node?.DeepClone(),
        _ when node?.GetValueKind() == JsonValueKind.Number => random.GetItems(AbsurdNumbers, 1)[0],
        _ when node?.GetValueKind() == JsonValueKind.String => random.GetItems(AbsurdTexts, 1)[0],
        _ => node?.DeepClone(),
    };

    /// <summary>False for the logs, which are only ever added to.</summary>
    private static bool IsRecord(string file) => Path.GetExtension(file) is ".json" or "";

    private static string[] FilesOf(TestDevice device) =>
        [.. Directory.EnumerateFiles(device.DataFolder, "*", SearchOption.AllDirectories).Order()];

    private static void LaunchDamaged(TestDevice device, string[] files, Damage damage, Action checkTheRest)
    {
        // All files are read and spoiled before any is written, and the spoiled bytes are kept to
        // compare with what the game sets aside.
        Dictionary<string, byte[]> damaged = files.ToDictionary(file => file, file => Spoil(File.ReadAllBytes(file), damage));
        foreach ((string file, byte[] content) in damaged)
        {
            File.WriteAllBytes(file, content);
        }

        device.Launch(host =>
        {
            // These steps must bring the game to read every damaged record, since the log is
            // searched below for a line about each.
            host.BootPastTutorial();
            host.LoadAds();
            checkTheRest();
        });

        string log = File.ReadAllText(device.PathOf("game.log"));
        // Logs among the files are spoiled too, but need not be set aside.
        Assert.All(files.Where(IsRecord), file =>
        {
            Assert.Equal(damaged[file], File.ReadAllBytes(file + ".unreadable"));
            Assert.Contains($"{file}, so it was set aside", log);
        });
    }

    /// <summary>
    /// Nonsense is 500 bytes from a fixed seed, the same on each run and whatever the file held.
    /// WrongShape has an array where the prefs have an object, and a text inside it where they have
    /// a section of ints.
    /// </summary>
    private static byte[] Spoil(byte[] content, Damage damage) => damage switch
    {
        Damage.Truncated => content[..(content.Length / 2)],
        Damage.Emptied => [],
        Damage.Nonsense => new Random(1).GetItems([.. Enumerable.Range(0, 256).Select(value => (byte)value)], 500),
        _ => """[1, {"int": "two"}]"""u8.ToArray(),
    };

    /// <summary>A device on which a player has won a song, built, bought, and is in a stage of the duel.</summary>
    public sealed class PlayedDevice : IDisposable
    {
        public const int Tickets = 3;

        private readonly TestDevice _device = new();

        /// <summary>
        /// The device is launched only here; afterwards its files are just read, so Coins stays
        /// true for each copy.
        /// </summary>
        public PlayedDevice() => Coins = Play(_device);

        public int Coins { get; }

        /// <summary>
        /// The copy takes over the clock as well as the files, so that stored times, such as those
        /// of the duel's stage, stand in the same relation to its present.
        /// </summary>
        public TestDevice Copy()
        {
            var copy = new TestDevice { Clock = _device.Clock };
            foreach (string file in FilesOf(_device))
            {
                copy.Write(Path.GetRelativePath(_device.DataFolder, file), File.ReadAllText(file));
            }

            return copy;
        }

        public void Dispose() => _device.Dispose();

        private static int Play(TestDevice device)
        {
            int coins = 0;
            device.Launch(host =>
            {
                var earner = new Earner(host, () => { });
                earner.Boot();
                host.Prepare();
                var player = new ScriptedPlayer(host);
                player.Start();
                // A star is earned by real play before the win is forced, so the stored result
                // comes from notes that were caught.
                player.PlayUntil(() => ScoresManager.Instance.StarScore > 0);
                player.LiftThumbs();
                host.WinAtOnce();
                host.Choose(ButtonID.Next);
                StatesManager.Instance.ChangeToHome(resetGame: true);
                earner.Earn();
                RhythmDuelEventManager.SetupStage("home");
                InGameResourceManager.Instance.ModifyResource(ResourceType.Ticket, Tickets);
                // Read last, since the win and Earn's purchases and rewards all change the coins.
                coins = GameSteps.Coins;
            });
            return coins;
        }
    }
}
