using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using static ZelmKeys.Desktop.Tests.TutorialPlay;

namespace ZelmKeys.Desktop.Tests;

/// <summary>The real program on a disk of its own, small enough to fill.</summary>
public sealed class FullDiskTests
{
    [SuperuserFact]
    public void A_win_on_a_full_disk_is_on_it_within_seconds_of_room_being_made_with_every_counted_event_and_survives_a_kill()
    {
        using var device = new TestDevice();
        using var disk = new SmallDisk(device.DataFolder);
        using var display = new VirtualDisplay();
        using (var game = new GameProcess(display.Name, device.DataFolder))
        {
            PlayOnAFullDiskAndFreeIt(device, disk, display, game);

            // Killed, so that nothing but what is on disk already counts.
        }

        Assert.NotNull(Stored(device)?["string"]?["result_song_info.FirstSong_Tutorial"]);
        Assert.True((int?)Stored(device)?["int"]?["currency.Coin"] > 0);
        string analytics = Analytics(device);
        Assert.EndsWith("\n", analytics, StringComparison.Ordinal);
        Assert.All(analytics.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => JsonDocument.Parse(line).Dispose());
        AssertEveryCountedEventIsInTheJournalOnce(device, analytics);
        Assert.Contains(" lines for " + device.PathOf("analytics.jsonl") + " waited with it.", File.ReadAllText(device.PathOf("game.log")));
    }

    /// <summary>
    /// Each counted event is in the journal once for each count, in order, up to the count that the preferences keep;
    /// the SDK's own counters agree; and the journal's lines are numbered without a gap or a repeat.
    /// </summary>
    private static void AssertEveryCountedEventIsInTheJournalOnce(TestDevice device, string analytics)
    {
        JsonNode?[] lines = [.. analytics.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line))];
        var counted = lines
            .Where(line => (string?)line?["kind"] == "event" && line?["values"]?["accumulated_count"] is not null)
            .GroupBy(line => (string?)line?["name"] ?? "", line => CountIn(line?["values"]?["accumulated_count"]))
            .ToDictionary(group => group.Key, group => group.ToList());
        JsonNode? stored = Stored(device)?["int"];
        JsonNode? sdkCounters = JsonNode.Parse(File.ReadAllText(device.PathOf("QorvKit/AnalyticsData")))?["eventDetails"];
        Assert.Contains("fullads_request", counted.Keys);
        foreach ((string name, List<int?> counts) in counted)
        {
            Assert.Equal(Enumerable.Range(1, counts.Count).Cast<int?>(), counts);
            if (stored?["eventCount." + name] is { } kept)
            {
                Assert.Equal((name, (int)kept), (name, counts.Count));
                JsonNode? sdk = sdkCounters?.AsArray().FirstOrDefault(detail => (string?)detail?["eventName"] == name);
                Assert.Equal((name, counts.Count), (name, (int?)sdk?["totalCount"] ?? 0));
            }
        }

        long[] numbers = [.. lines.Select(line => (long?)line?["sequence"] ?? 0)];
        Assert.Equal(Enumerable.Range(1, numbers.Length).Select(number => (long)number), numbers);
    }

    /// <summary>Wins the tutorial once the disk is full, then makes room and gives the game a few seconds.</summary>
    private static void PlayOnAFullDiskAndFreeIt(TestDevice device, SmallDisk disk, VirtualDisplay display, GameProcess game)
    {
        game.AwaitWindow(display);
        Picture Look() => display.Capture(0, 0, 540, 960);
        StartSong(game, display, device);

        disk.Fill();
        game.Await(() =>
        {
            Picture picture = Look();
            string[] keys = KeysOfNotes(picture);
            if (keys.Length > 0)
            {
                display.Do(["key", .. keys]);
            }

            return HasGoldButton(picture);
        });

        // Long enough for the result to have stored all that it earns, had it been able to.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Assert.Null(Stored(device)?["string"]?["result_song_info.FirstSong_Tutorial"]);

        disk.Free();
        Thread.Sleep(TimeSpan.FromSeconds(PreferenceStore.RetrySeconds + 2));
    }

    /// <summary>An event's count, which the SDK may pass on as text.</summary>
    private static int? CountIn(JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.String ? int.Parse((string?)value ?? "", CultureInfo.InvariantCulture) : (int?)value;
}
