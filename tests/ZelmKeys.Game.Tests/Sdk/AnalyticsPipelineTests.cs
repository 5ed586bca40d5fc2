/*
 * Checks the path of an event from QorvKit.Analytics to the adapters: the queue that waits for the
 * primary adapter, the filters, the counts and funnels, and what lasts from one launch to the
 * next. Most tests log events, start the SDK with recording adapters and step the host so that the
 * queue is handed on, then compare what the adapters or the journal received. Tests of a single
 * launch use TestDevice.Run; those that need stored data to last hold one TestDevice and call
 * Launch on it several times. The last test writes to the journal directly, without the pipeline.
 */
using System.Globalization;
using System.Text.Json;

namespace ZelmKeys.Game.Tests;

public sealed class AnalyticsPipelineTests
{
    /// <summary>
    /// The adapter registered under this id is the one that the queue waits for and whose
    /// deliveries are counted; any other id in these tests makes an ordinary adapter.
    /// </summary>
    private const string Primary = "FirebaseAnalytics";

    /// <summary>
    /// Read afresh at each use instead of being held in a field, so that every launch of a test
    /// works with what QorvKit gives at that moment.
    /// </summary>
    private static AnalyticsPipeline Analytics => QorvKit.Analytics;

    [Fact]
    public void Everything_waits_in_order_for_the_primary_adapter() => TestDevice.Run(host =>
    {
        // Three seconds is longer than the SDK waits for one adapter, so StartSdk returns while
        // this one is still starting. One second later it is not ready yet; two more take it past
        // its three.
        var primary = new RecordingAdapter(Primary) { StartSeconds = 3 };
        var other = new RecordingAdapter("Other");
        Analytics.SetUserProperty("tier", "gold");
        // Each oddity here has its mark in the result: the space and the hyphen become
        // underscores, the first of the two values for "a" is kept, and the null "b" is dropped.
        // The count is still asked for by the name as the caller wrote it.
        Analytics.LogEvent("my event-name", ("a", 1), ("a", 2), ("b", null));
        host.StartSdk(other, primary);
        Analytics.LogEvent("second");
        host.Advance(1);
        // The other adapter is already ready, yet it gets nothing: events are held back for
        // everyone until the primary can take them.
        Assert.Empty(other.Events);

        host.Advance(2);

        Assert.Equal(["my_event_name", "second"], primary.Names);
        Assert.Equal(new() { ["a"] = 1, ["qorv_device_id"] = Device.UniqueIdentifier }, primary.Events[0].Parameters);
        Assert.Equal(["tier=gold"], other.UserChanges);
        Assert.Equal(1, Analytics.GetAccumulatedCount("my event-name"));
        Assert.Equal(1, host.CountLogged("Malformed eventName"));
    });

    [Fact]
    public void Funnels_and_totals_last_across_launches()
    {
        using var device = new TestDevice();
        for (int launch = 1; launch <= 2; launch++)
        {
            device.Launch(host =>
            {
                var adapter = new RecordingAdapter(Primary);
                // Marks the funnel event "old" as already sent, so logging it below sends nothing
                // in either launch.
                Analytics.Migrate(["old"], null);
                // The event is still queued when LogEvent returns, so the chained call can make it
                // a counted one before StartSdk and Step hand it on.
                Analytics.LogEvent("total").SetAsAccumulated();
                Analytics.LogEvent("session").SetAsAccumulated(withinSession: true);
                Analytics.LogFunnelEvent("old");
                Analytics.LogFunnelEvent("step");
                Analytics.LogFunnelEvent("step");
                host.StartSdk(adapter);
                host.Step();

                // The funnel event "step" goes out once in the life of the device: the second call
                // of the first launch and both calls of the second are ignored, and its count
                // stays 1.
                Assert.Equal(launch == 1 ? ["total", "session", "step"] : ["total", "session"], adapter.Names);
                // The first number, for "total", goes 1 then 2 over the launches, while the one
                // counted within the session starts again at 1.
                Assert.Equal([launch, 1], adapter.Events.Take(2).Select(sent => sent.Parameters["accumulated_count"]));
                Assert.Equal(1, Analytics.GetAccumulatedCount("step"));
            });
        }
    }

    [Fact]
    public void A_callers_count_wins_and_a_differing_migration_is_reported_once() => TestDevice.Run(host =>
    {
        var adapter = new RecordingAdapter(Primary);
        host.StartSdk(adapter);
        Analytics.Migrate(null, [new("play", 4)]);
        // The migrated 4 and this event make 5 by the SDK's own count, but the caller says 7. The
        // caller's number is sent and stored, and the log names both.
        Analytics.LogEvent("play", ("accumulated_count", 7));
        host.Step();
        Assert.Equal(1, host.CountLogged("Original count: 7. QorvKit count: 5"));

        // Migrating 4 again does not pull the stored 7 back down, and after both calls the adapter
        // has had only one migration_error.
        Analytics.Migrate(null, [new("play", 4)]);
        Analytics.Migrate(["new"], null);
        host.Step();

        Assert.Equal(7, Analytics.GetAccumulatedCount("play"));
        Assert.Equal(["play", "migration_error"], adapter.Names);
    });

    [Fact]
    public void Filters_decide_who_receives_and_the_primary_decides_what_counts() => TestDevice.Run(host =>
    {
        // Must be on for the session's table of events and adapters, which is read back below, to
        // be written.
        QorvKit.Config.Common.EnableEventStat = true;
        // The primary takes everything but "banned"; the other adapter takes only the two names
        // that it lists. So "banned" reaches Picky alone, "wanted" both, and "plain" the primary
        // alone.
        host.StartSdk(
            new RecordingAdapter(Primary, new() { SendEventByDefault = true, NeverSend = ["banned"] }),
            new RecordingAdapter("Picky", new() { AlwaysSend = ["banned", "wanted"] }));
        Analytics.SetLogEventCondition(queued => queued.EventName != "vetoed");
        // Of the two "ruled" events only the first is sent. The list holds 0 while the number put
        // after the name is 1, written as 01 by the format.
        Analytics.SendAtCount["ruled"] = new EventConfig { ListCount = [0], AppendCountToEventName = true, NumberFormat = "00" };
        foreach (string name in new[] { "banned", "wanted", "plain", "vetoed", "ruled", "ruled" })
        {
            Analytics.LogEvent(name);
        }

        host.Step();
        // Naming the same adapter in both calls shows which wins: OnlyTo does, and the event still
        // reaches the primary.
        Analytics.LogEvent("wanted").OnlyTo(Primary).Except(Primary);
        // Leaving out the primary sends the event to Picky, although Picky's own filter passed
        // over "plain" in the first round.
        Analytics.LogEvent("plain").Except(Primary);
        host.Step();

        // The time in the file's name can be written out here because the host's clock is the
        // test's own.
        IEnumerable<string> rows = VexoFileUtils.Load("SessionStat_260615_120000.tsv").TrimEnd().Split('\n');
        Assert.Equal(
            [
                "EventName Adapters", "banned Picky", $"wanted Picky,{Primary}", $"plain {Primary}", $"ruled_01 {Primary}",
                $"wanted {Primary}", "plain Picky",
            ],
            rows.Select(row => string.Join(' ', row.Split('\t')[..2])));
        // Only what the primary receives is counted: "banned" never reached it, and of the two
        // "plain" events the second went to Picky alone.
        Assert.Equal(0, Analytics.GetAccumulatedCount("banned"));
        Assert.Equal(1, Analytics.GetAccumulatedCount("plain"));
    });

    [Fact]
    public void The_quality_check_reports_each_violation_once() => TestDevice.Run(host =>
    {
        // "win" is declared twice to bring about the report of a duplicate, and "note" is
        // optional, so its absence below is not reported.
        AnalyticQualityAsset? asset = Json.Read<AnalyticQualityAsset>("""
            {"lstEvent": [{"eventName": "win", "lstParam": [
              {"paramName": "rate", "type": "RealNumber"}, {"paramName": "score", "type": "Integer"},
              {"paramName": "song", "type": "String"}, {"paramName": "note", "type": "String", "isOptional": true}]},
              {"eventName": "win"}]}
            """);
        Assert.NotNull(asset);
        // An integer passes for a RealNumber, so "rate" gives no complaint, but the text "12" does
        // not pass for an Integer. In the report [X] is a wrong type, [-] a missing parameter and
        // [+] an undeclared one.
        var parameters = new Dictionary<string, object> { ["rate"] = 1, ["score"] = "12", ["extra"] = 1 };
        foreach (string name in new[] { "win", "win", "lose", "lose" })
        {
            asset.CheckEventQuality(name, parameters);
        }

        Assert.Equal(
            [
                "QorvKit Duplicate event: win",
                "QorvKit Analytics quality violation found for event <win>\n"
                    + "[X] score. Input type String, Expected type: Integer.\n[-] song\n[+] extra",
                "QorvKit Event not found in AnalyticQuality: lose",
            ],
            host.LogEntries.Select(entry => entry.Message));
    });

    [Fact]
    public void The_firebase_adapter_maps_the_user_in_three_runs_and_keeps_only_longs_and_reals_as_numbers()
    {
        using var device = new TestDevice();
        for (int launch = 1; launch <= 4; launch++)
        {
            device.Launch(host =>
            {
                // StartSdk is given no adapters here, so this call has to come first for the
                // events to go through the Firebase adapter to the journal.
                FirebaseAnalyticsAdapter.AutoStart();
                Analytics.LogEvent("types", ("int", 5), ("long", 5L), ("real", 0.5f), ("flag", true));
                host.StartSdk();
                host.Step();

                // The journal lasts across launches, so the number grows 1, 2, 3 and then stays at
                // 3 in the fourth launch.
                Assert.Equal(Math.Min(launch, 3), Journal.All("map_user_id").Count);
                Assert.Equal(["gaid", "android_id", "pseudo_id", "qorv_device_id"], Journal.Last("map_user_id").Values.Keys);
                // The raw text keeps the quotes, which tells a number from its text: the int and
                // the flag arrive as strings, the long and the float as numbers.
                Assert.Equal(
                    ["\"5\"", "5", "0.5", "\"True\""],
                    Journal.Last("types").Values.Values.Take(4).Select(value => value.GetRawText()));
            });
        }
    }

    /// <summary>
    /// The SDK's counters are refused for a whole launch while the game's counts are kept; the next start writes them
    /// before the SDK reads them, so its counts agree with the game's and nothing warns of a difference.
    /// </summary>
    [Fact]
    public void Counters_that_the_disk_refused_are_written_at_the_next_start_and_agree_with_the_game_s_counts()
    {
        using var device = new TestDevice();

        // A folder in the draft's place stops the write, even for the superuser.
        string draft = device.PathOf("QorvKit/AnalyticsData.tmp");
        Directory.CreateDirectory(draft);
        device.Launch(host =>
        {
            host.Boot();
            AnalyticsManager.LogCounted("counted");
            host.Step(2);
        });

        // The folder has to go between the launches, or the next start could not write the
        // counters either.
        Directory.Delete(draft);
        device.Launch(host =>
        {
            host.Boot();
            // At this level a warning of a difference would be logged, so that its absence below
            // means something.
            QorvKit.Config.Common.LogLevel = SdkLogLevel.Verbose;
            AnalyticsManager.LogCounted("counted");
            host.Step(2);

            Assert.DoesNotContain(host.LogEntries, entry => entry.Message.Contains("difference in accumulated count", StringComparison.Ordinal));
            Assert.Equal(["1", "2"], Journal.All("counted").Select(entry => entry["accumulated_count"]));
            Assert.Equal(2, Analytics.GetAccumulatedCount("counted"));
        });
    }

    /// <summary>
    /// Events queued while the primary adapter is not yet ready wait in the preferences, written with the game's counts of
    /// them: a kill before it is ready loses none, and the next start hands each on once, in order, with its count.
    /// </summary>
    [Fact]
    public void Events_queued_before_the_primary_adapter_is_ready_are_handed_on_after_a_kill()
    {
        using var device = new TestDevice();
        using var killed = new TestDevice();
        device.Launch(host =>
        {
            // Sixty seconds is far beyond the two steps taken here, so nothing is handed on during
            // this launch.
            host.StartSdk(new RecordingAdapter(Primary) { StartSeconds = 60 });
            AnalyticsManager.LogCounted("counted");
            Analytics.LogFunnelEvent("step", parameters: ("share", 0.25f));
            AnalyticsManager.LogCounted("counted");
            host.Step(2);
            Prefs.Flush();
            // Copied while the launch is still running, just after the flush, so the second device
            // holds what a kill at this moment would leave, without anything that an orderly end
            // might write.
            device.CopyFilesTo(killed);
        });

        killed.Launch(host =>
        {
            var primary = new RecordingAdapter(Primary);
            host.StartSdk(primary);
            AnalyticsManager.LogCounted("counted");
            host.Step(2);

            // The three restored events come first, in the order in which they were logged, and
            // this launch's own event follows them.
            Assert.Equal(["counted", "step", "counted", "counted"], primary.Names);
            Assert.Equal(["1", "2", "3"], primary.Events.Where(sent => sent.Name == "counted").Select(sent => $"{sent.Parameters["accumulated_count"]}"));
            // Converted before comparing, because a float that has been through the preferences
            // may come back as another numeric type.
            Assert.Equal(0.25, Convert.ToDouble(primary.Events[1].Parameters["share"], CultureInfo.InvariantCulture), 6);
            Assert.Equal((3, 3), (Analytics.GetAccumulatedCount("counted"), TrackCounter.GetCounter("counted")));
            Assert.DoesNotContain(host.LogEntries, entry => entry.Message.Contains("difference in accumulated count", StringComparison.Ordinal));
        });

        // With the key gone from the file, a further start would have nothing left to hand on a
        // second time.
        Assert.DoesNotContain(AnalyticsPipeline.WaitingKey, File.ReadAllText(killed.PathOf(Prefs.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Events queued for a primary adapter that is not ready wait up to a bound, in the preferences too: beyond it the
    /// oldest are dropped and the log says so once, and how many once the adapter is ready; the rest are handed on in order.
    /// </summary>
    [Fact]
    public void Events_that_wait_for_an_adapter_that_is_not_ready_are_bounded_dropping_the_oldest() => TestDevice.Run(host =>
    {
        const int Beyond = 5;
        var primary = new RecordingAdapter(Primary) { StartSeconds = 60 };
        host.StartSdk(primary);
        for (int number = 1; number <= AnalyticsPipeline.MostWaiting + Beyond; number++)
        {
            Analytics.LogEvent($"event_{number}");
            host.Step();
        }

        Prefs.Flush();
        // A new store opened on the file reads what is on the disk, not what the running game
        // holds in memory.
        string waiting = new PreferenceStore(Path.Combine(Host.DataFolder, Prefs.FileName)).GetString(AnalyticsPipeline.WaitingKey);
        Assert.Equal(AnalyticsPipeline.MostWaiting, JsonDocument.Parse(waiting).RootElement.GetArrayLength());
        Assert.Empty(primary.Events);

        host.Advance(60);
        // With five events too many, event_1 to event_5 are dropped and the row begins at event_6.
        string[] expected = [.. Enumerable.Range(Beyond + 1, AnalyticsPipeline.MostWaiting).Select(number => $"event_{number}")];
        Assert.Equal(expected, primary.Names.Where(name => name.StartsWith("event_", StringComparison.Ordinal)));
        Assert.Equal(1, host.CountLogged("the oldest are dropped, event_1 first"));
        Assert.Equal(1, host.CountLogged($"but for the {Beyond} that waited longest"));
    });

    [Fact]
    public void The_journal_keeps_its_newest_whole_lines_within_its_limit() => TestDevice.Run(_ =>
    {
        for (int number = 1; number <= 30; number++)
        {
            // Each line is a little longer than a twentieth of the limit, so fewer than twenty fit
            // and thirty are sure to push out old ones.
            Vendor.Analytics.LogEvent(
                $"event_{number}", new AnalyticsParameter("padding", new string('x', AnalyticsJournal.SizeLimit / 20)));
        }

        Assert.Equal(["event_29", "event_30"], Journal.EventNames()[^2..]);
        Assert.InRange(new FileInfo(Path.Combine(Host.DataFolder, AnalyticsJournal.FileName)).Length, 1, AnalyticsJournal.SizeLimit);
    });
}
