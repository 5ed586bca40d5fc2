using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit.Abstractions;
using static ZelmKeys.Desktop.Tests.TutorialPlay;

namespace ZelmKeys.Desktop.Tests;

/// <summary>
/// Ends the real program at a random moment in the seconds after the last note of a won tutorial, by killing it or by
/// closing its window as a player does, and starts it again. The song must then be either not won, or won and paid.
/// </summary>
public sealed class EndingAfterAWinTests(ITestOutputHelper output)
{
    /// <summary>From the start of the tutorial's song to its last note, in seconds.</summary>
    private const double LastNoteSeconds = 55;

    private const double EndingWithinSeconds = 5;

    /// <summary>
    /// How often a play may go wrong, with a miss that makes the notes come round again, before that ending is given up.
    /// A loaded machine makes the player slow.
    /// </summary>
    private const int MostPlays = 5;

    private enum Outcome
    {
        NotWon,
        WonAndPaid,
        WonUnpaid,
        PaidNotWon,
        GivenUp,
    }

    private enum Ending
    {
        Kill,
        Close,
    }

    /// <summary>ZELM_WIN_ENDINGS asks for more of them, half kills and half closes; ZELM_WIN_AT_ONCE plays several at once.</summary>
    private static int Endings => int.Parse(Environment.GetEnvironmentVariable("ZELM_WIN_ENDINGS") ?? "2", CultureInfo.InvariantCulture);

    private static int AtOnce => int.Parse(Environment.GetEnvironmentVariable("ZELM_WIN_AT_ONCE") ?? "2", CultureInfo.InvariantCulture);

    [LinuxFact]
    public void A_game_ended_soon_after_a_win_starts_again_with_the_song_not_won_or_won_and_paid()
    {
        var results = new ConcurrentBag<(Ending Ending, Outcome Outcome)>();
        Parallel.For(0, Endings, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, trial =>
        {
            Ending ending = trial % 2 == 0 ? Ending.Kill : Ending.Close;
            double after = new Random(trial).NextDouble() * EndingWithinSeconds;
            (Outcome outcome, string story) = Try(ending, after);
            results.Add((ending, outcome));
            output.WriteLine($"{trial,3} {ending,-5} {after:0.00} s after the last note: {outcome} ({story})");
        });

        foreach (IGrouping<Ending, (Ending Ending, Outcome Outcome)> group in results.GroupBy(result => result.Ending))
        {
            output.WriteLine($"{group.Key}: " + string.Join(", ", group.GroupBy(result => result.Outcome).Select(g => $"{g.Count()} {g.Key}")));
        }

        Assert.Contains(results, result => result.Outcome != Outcome.GivenUp);
        Assert.All(results, result => Assert.True(result.Outcome is not (Outcome.WonUnpaid or Outcome.PaidNotWon), $"{result}"));
    }

    private static (Outcome Outcome, string Story) Try(Ending ending, double after)
    {
        for (int play = 1; play <= MostPlays; play++)
        {
            using var device = new TestDevice();
            using var display = new VirtualDisplay();

            // A window manager, to close the window as a player does.
            using Process manager = StartOn(display, "openbox");
            try
            {
                if (PlayAndEnd(device, display, ending, after) is { } story)
                {
                    return (Judge(device, display), story);
                }
            }
            finally
            {
                manager.Kill();
            }
        }

        return (Outcome.GivenUp, $"a note was missed in each of {MostPlays} plays");
    }

    /// <summary>Wins the tutorial, and ends the game that long after its last note.</summary>
    /// <returns>What was seen; null when a note was missed, which brings the notes round again.</returns>
    private static string? PlayAndEnd(TestDevice device, VirtualDisplay display, Ending ending, double after)
    {
        var game = new GameProcess(display.Name, device.DataFolder);
        try
        {
            string window = game.AwaitWindow(display);
            (int left, int top) = PlaceOf(display, window);
            game.Await(() => Analytics(device).Contains("fn_game_start"));
            game.Await(() =>
            {
                display.Do("key", "space");
                return Analytics(device).Contains("\"song_start\"");
            });

            // The song keeps time by the clock, whatever the load, as long as no note is missed.
            DateTime end = TimeOf(Analytics(device), "song_start")!.Value.AddSeconds(LastNoteSeconds + after);
            string events = "";
            game.Await(() =>
            {
                Picture picture = display.Capture(left, top, 540, 960);
                string[] keys = [.. Lanes.Where(lane => HasNote(picture, lane.X)).Select(lane => lane.Key)];
                if (keys.Length > 0)
                {
                    display.Do(["key", .. keys]);
                }

                events = Analytics(device);
                return events.Contains("\"song_fail\"") || Now >= end;
            });
            if (events.Contains("\"song_fail\""))
            {
                return null;
            }

            if (ending == Ending.Close)
            {
                using Process close = StartOn(display, "wmctrl", "-i", "-c", window);
                close.WaitForExit();
                Assert.Equal(0, game.AwaitExit().Code);
            }

            return TimeOf(events, "song_end") is { } won
                ? $"won {(won - TimeOf(events, "song_start")!.Value).TotalSeconds - LastNoteSeconds:0.00} s after the last note"
                : "not won yet";
        }
        finally
        {
            game.Dispose();
        }
    }

    // The game stamps its events with the calendar, so only the calendar tells how long ago one was.
#pragma warning disable RS0030
    private static DateTime Now => DateTime.UtcNow;
#pragma warning restore RS0030

    /// <summary>When the analytics heard of the event first, by the game's own clock.</summary>
    private static DateTime? TimeOf(string events, string name) =>
        events.Split('\n').FirstOrDefault(line => line.Contains($"\"name\":\"{name}\"")) is { } line
            ? DateTime.Parse((string)JsonNode.Parse(line)!["time"]!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)
            : null;

    /// <summary>Starts the game again, closes it once it has settled, and tells what it kept.</summary>
    private static Outcome Judge(TestDevice device, VirtualDisplay display)
    {
        using (var game = new GameProcess(display.Name, device.DataFolder))
        {
            string window = game.AwaitWindow(display);
            game.Await(() => (int?)Stored(device)?["int"]?["launch_count"] == 2);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            using Process close = StartOn(display, "wmctrl", "-i", "-c", window);
            close.WaitForExit();
            Assert.Equal(0, game.AwaitExit().Code);
        }

        Assert.Empty(Directory.EnumerateFiles(device.DataFolder, "*.unreadable*", SearchOption.AllDirectories));
        JsonNode? stored = Stored(device)?["int"];
        bool isWon = (int?)stored?["eventCount.song_end"] > 0;
        bool isPaid = (int?)stored?["currency.Coin"] > 0;
        return (isWon, isPaid) switch
        {
            (false, false) => Outcome.NotWon,
            (true, true) => Outcome.WonAndPaid,
            (true, false) => Outcome.WonUnpaid,
            _ => Outcome.PaidNotWon,
        };
    }

    /// <summary>Where the window's content lies on the display, which a window manager moves by its frame.</summary>
    private static (int Left, int Top) PlaceOf(VirtualDisplay display, string window)
    {
        Dictionary<string, string> shell = display.Do("getwindowgeometry", "--shell", window)
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(shell["X"], CultureInfo.InvariantCulture), int.Parse(shell["Y"], CultureInfo.InvariantCulture));
    }

    private static Process StartOn(VirtualDisplay display, string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = display.Name } })
        ?? throw new InvalidOperationException($"{program} did not start.");
}
