using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static ZelmKeys.Desktop.Tests.TutorialPlay;

namespace ZelmKeys.Desktop.Tests;

/// <summary>
/// Ends the real program at a random moment between the last note of a won song and the result's Next, by killing it or
/// by closing its window as a player does, and starts it again. The song is the first that a player meets after the
/// tutorial, with its reward path's step, stars, best score and history still to come, and an advert shows after it.
/// The song must then be either not won, or won with every item of the win stored. Nothing names the items: a clean win
/// of the same setup, closed well after its result, and a game killed while the song played, are the oracles, each
/// judged by its whole stored state.
/// </summary>
public sealed partial class EndingAfterAWinTests(ITestOutputHelper output)
{
    private const string SongId = "OdeToJoy";

    /// <summary>From the song's start to its last note, in seconds.</summary>
    private const double LastNoteSeconds = 74;

    /// <summary>How long the player watches the advert before closing it.</summary>
    private const double AdSeconds = 5;

    /// <summary>From the last note to a little after the result offers Next, with the advert in between.</summary>
    private const double EndingWithinSeconds = 14;

    /// <summary>
    /// How often a play may go wrong, with a miss that ends it, before that ending is given up. A loaded machine makes the
    /// player slow.
    /// </summary>
    private const int MostPlays = 5;

    /// <summary>The songs that the tutorial's own makes; from the second more on, a win brings bricks for the concert hall.</summary>
    private const int AfterTheTutorial = 1;

    /// <summary>The songs ended once the tutorial and another song were won, so that building has opened.</summary>
    private const int WithHallsOpen = 2;

    /// <summary>Where the first hall's progress is stored.</summary>
    private const string HallParts = "ConcertHall.LanternRoad.Completed_Components";

    private const string HallMaterials = "ConcertHall.LanternRoad.filled_materials_at_component";

    private const string MaterialsOwed = "concert_materials_owed";

    /// <summary>
    /// The least bonus that a first win in full mode adds to its bricks, at the usual hall size. The hall holds at least
    /// that many when it has a finished part, or that many in its first.
    /// </summary>
    private const int LeastBonus = 140;

    /// <summary>A large odd number by which a trial's number is spread into its seed.</summary>
    private const int SeedSpread = 1_000_003;

    /// <summary>
    /// What a won play's stored values must agree on among themselves, since the values themselves depend on the play:
    /// the stars and the best score wherever they are added up, the play time and the history, the badge and the
    /// catches, and the bricks with the hall that they were poured into.
    /// </summary>
    private static readonly (string Rule, Func<JsonNode, bool> Holds)[] Agreements =
    [
        ("stars", stored => Int(stored, $"song_highSTARscore_{SongId}") is > 0 and var stars && Int(stored, "currency.Star") == stars),
        ("records", stored => Int(stored, $"song_highscore_{SongId}") is > 0 and var best && Int(stored, "total_song_highscore") == best
            && stored["int"]!.AsObject().Any(pair => pair.Key.StartsWith("difficulty_highscore_", StringComparison.Ordinal) && (int?)pair.Value == best)),
        ("play time", stored => PlayDurations(stored) is [var seconds] && Math.Abs(Float(stored, "total_playtime") - seconds) < 0.01),
        ("badge if perfect", stored => Int(stored, $"PerfectBadge.Normal.{SongId}") == (IsPerfect(stored) ? 1 : 0)),
    ];

    /// <summary>What a won play's bricks must agree with once building has opened: the hall holds them, and nothing is owed.</summary>
    private static readonly (string Rule, Func<JsonNode, bool> Holds) Bricks =
        ("bricks", stored => (Int(stored, HallParts) > 0 || Int(stored, HallMaterials) >= LeastBonus) && Int(stored, MaterialsOwed) == 0);

    /// <summary>The run killed while the song still plays, among the endings.</summary>
    private const int TriedRun = -2;

    /// <summary>How long before the last note the tried run is killed: once the song has begun and before anything ends it.</summary>
    private const double TriedSecondsBeforeTheEnd = 50;

    /// <summary>The run that is given all the time it needs, among the endings.</summary>
    private const int CleanRun = -1;

    /// <summary>How long after the last note the clean run is closed: the advert closed, and the result offering Next.</summary>
    private const double CleanAfterSeconds = EndingWithinSeconds + 6;

    private enum Ending
    {
        Kill,
        Close,

        /// <summary>Closes the window once the multiplier's video has said "Reward earned!", before "Collect".</summary>
        CloseAtCollect,
    }

    /// <summary>ZELM_WIN_ENDINGS asks for more of them; ZELM_WIN_AT_ONCE plays several at once.</summary>
    private static int Endings => int.Parse(Environment.GetEnvironmentVariable("ZELM_WIN_ENDINGS") ?? "2", CultureInfo.InvariantCulture);

    /// <summary>ZELM_COLLECT_ENDINGS asks for more of the closes at a video's "Collect".</summary>
    private static int CollectEndings => int.Parse(Environment.GetEnvironmentVariable("ZELM_COLLECT_ENDINGS") ?? "1", CultureInfo.InvariantCulture);

    private static int AtOnce => int.Parse(Environment.GetEnvironmentVariable("ZELM_WIN_AT_ONCE") ?? "2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Half of the endings are kills and half closes; in each half, every other ending comes while the advert shows, the
    /// others anywhere from the last note to just after Next is offered. The endings of each kind and moment are spread
    /// evenly over their span, so that kills and closes alike reach the advert's first seconds and the result.
    /// </summary>
    [LinuxFact]
    public void A_game_ended_after_a_win_starts_again_with_the_song_not_won_or_won_with_everything_it_earned() =>
        EndWins(AfterTheTutorial);

    /// <summary>
    /// The same, once building has opened: a first win's bricks, its bonus included, are owed to the hall from the frame
    /// that ends the play, so that the next start pours them, and the one after that pours nothing more.
    /// </summary>
    [LinuxFact]
    public void A_game_ended_after_a_first_win_that_builds_starts_again_with_its_bricks_in_the_hall_once() => EndWins(WithHallsOpen);

    /// <summary>
    /// A player who stops the result's needle and watches the video to its end has the multiplied coins as soon as the
    /// video says the reward is earned: a window closed at its "Collect" keeps them.
    /// </summary>
    [LinuxFact]
    public void A_game_closed_at_a_videos_Collect_starts_again_with_the_multiplied_coins()
    {
        var results = new ConcurrentBag<Trial>();
        Parallel.For(0, CollectEndings, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, trial =>
        {
            Trial result = Try(AfterTheTutorial, Ending.CloseAtCollect, isDuringAd: false, after: 0);
            results.Add(result);
            output.WriteLine($"{trial,3} {result}");
        });

        Assert.Contains(results, result => result.Story is not null);
        Assert.All(results, result => Assert.True(result.Stored is null || (result.IsWon && result.IsMultiplied && Agreements.All(rule => rule.Holds(result.Stored))), $"{result}"));
    }

    /// <summary>
    /// What two won plays need not share: besides what depends on the starts and adverts, what the play measured of the
    /// scripted player, whose catches vary with the machine's load: its score, stars, catches, accuracy, length and how
    /// far the song had come when the record was made, and the bricks that it caught, which the hall holds.
    /// </summary>
    private static bool IsUnjudgedBetweenPlays(string place) => StoredState.IsAboutStartsOrAdverts(place) || PlayMeasures().IsMatch(place);

    [GeneratedRegex("score|scoring_count|currency_earned|\\.Star$|perfect|PerfectBadge|playDuration|playtime|progression|filled_materials|Completed_Components")]
    private static partial Regex PlayMeasures();

    private static int Int(JsonNode stored, string key) => (int?)stored["int"]?[key] ?? 0;

    private static float Float(JsonNode stored, string key) => (float?)stored["float"]?[key] ?? 0;

    /// <summary>
    /// What a player has stored after the tutorial and as many songs as asked: the tutorial's song and its tune's full
    /// song have had their reward, and the reward path has revealed its first step. The rating was declined, so that home
    /// is free.
    /// </summary>
    private static string StoredAfter(int songsEnded) => $$$"""
        {"int": {"TutorialPassed": 1, "eventCount.song_end": {{{songsEnded}}}, "eventCount.song_result": {{{songsEnded}}}, "rate_skip_count": 5,
            "SongReceivedRewardFirstSong_Tutorial": 1, "SongReceivedRewardTwinkle": 1,
            "RewardProgressionCompleted.Kit": 1, "RewardProgressionShowed.Kit": 1},
         "float": {}, "string": {"current_song": "OdeToJoy"}}
        """;

    private void EndWins(int songsBefore)
    {
        var results = new ConcurrentBag<Trial>();
        Trial? clean = null;
        Trial? tried = null;

        // Besides the endings, a run that is given all the time it needs, and one killed while the song still plays.
        Parallel.For(TriedRun, Endings, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, trial =>
        {
            switch (trial)
            {
                case TriedRun:
                    tried = Try(songsBefore, Ending.Kill, isDuringAd: false, -TriedSecondsBeforeTheEnd);
                    output.WriteLine($"tried {tried}");
                    return;
                case CleanRun:
                    clean = Try(songsBefore, Ending.Close, isDuringAd: false, CleanAfterSeconds);
                    output.WriteLine($"clean {clean}");
                    return;
            }

            Ending ending = trial % 2 == 0 ? Ending.Kill : Ending.Close;
            bool isDuringAd = trial % 4 >= 2;
            double after = SpreadMoment(trial) * (isDuringAd ? AdSeconds : EndingWithinSeconds);
            Trial result = Try(songsBefore, ending, isDuringAd, after);
            results.Add(result);
            output.WriteLine($"{trial,3} {result}");
        });

        Assert.True(clean is { IsWon: true, State: not null }, $"The run that was given all the time it needed was not won: {clean}");
        Assert.True(tried is { IsWon: false, State: not null }, $"The run killed in the song was not judged: {tried}");
        Trial[] judged = [.. results.Select(result => result.JudgedBy(clean.State, tried.State))];
        Report(judged);
        Assert.Contains(judged, result => result.Story is not null);
        Assert.All(judged, result => Assert.True(result.Wrong.Length == 0, $"{result}\n{string.Join('\n', result.Wrong)}"));
    }

    /// <summary>A device that holds what a player has after the songs before, where an advert follows every song.</summary>
    private static TestDevice Setup(int songsBefore)
    {
        var device = new TestDevice();
        device.Write("prefs.json", StoredAfter(songsBefore));
        device.Write("remote-config.json", """{"fs_capping_from_last_fs": 0}""");
        return device;
    }

    /// <summary>Closes the window as a player does, and waits for the game to quit as it should.</summary>
    private static void Close(VirtualDisplay display, string window, GameProcess game)
    {
        using Process close = StartOn(display, "wmctrl", "-i", "-c", window);
        close.WaitForExit();
        Assert.Equal(0, game.AwaitExit().Code);
    }

    /// <summary>
    /// Where in its span, from 0 to 1, an ending comes: the endings of one kind and moment (every fourth) share the span
    /// in equal parts, each at a random place within its own. Seeds that lie close together begin the runtime's seeded
    /// generator with values that lie close together too, so the seed is spread first.
    /// </summary>
    private static double SpreadMoment(int trial)
    {
        const int Kinds = 4;
        int alike = (Endings - (trial % Kinds) + Kinds - 1) / Kinds;
        var random = new Random(unchecked(trial * SeedSpread));
        return (trial / Kinds + random.NextDouble()) / alike;
    }

    private static JsonArray? History(JsonNode stored) =>
        stored["string"]?[$"result_song_info.{SongId}"] is { } text ? JsonNode.Parse((string)text!)?["historyPlaySongs"]?.AsArray() : null;

    private static float[] PlayDurations(JsonNode stored) => [.. (History(stored) ?? []).Select(play => (float)play!["playDuration"]!)];

    private static bool IsPerfect(JsonNode stored) => History(stored) is [{ } play] && (float)play["perfect"]! == 100;

    /// <summary>For each kind of ending and moment: how many endings were won, and how many of each were stored whole.</summary>
    private void Report(IEnumerable<Trial> results)
    {
        List<Trial> judged = [.. results.Where(result => result.State is not null)];
        foreach (IGrouping<(Ending, string), Trial> group in judged.GroupBy(result => (result.Ending, result.Moment)).OrderBy(group => group.Key))
        {
            (Ending ending, string moment) = group.Key;
            int won = group.Count(result => result.IsWon);
            int whole = group.Count(result => result.IsWon && result.Wrong.Length == 0);
            int untouched = group.Count(result => !result.IsWon && result.Wrong.Length == 0);
            output.WriteLine($"{ending}, ended {moment}: {group.Count()} endings; {won} won, {whole} of them whole; {group.Count() - won} not won, {untouched} of them untouched");
        }

        output.WriteLine($"Given up: {results.Count(result => result.State is null)}");
    }

    private static Trial Try(int songsBefore, Ending ending, bool isDuringAd, double after)
    {
        for (int play = 1; play <= MostPlays; play++)
        {
            using TestDevice device = Setup(songsBefore);
            using var display = new VirtualDisplay();

            // A window manager, to close the window as a player does.
            using Process manager = StartOn(display, "openbox");
            try
            {
                if (PlayAndEnd(device, display, ending, isDuringAd, after) is { } story)
                {
                    (JsonNode stored, bool isPouredOnce) = Judge(device, display);
                    return new Trial(songsBefore, ending, isDuringAd, after, story, stored, isPouredOnce)
                    {
                        Events = Analytics(device),
                        State = StoredState.Of(device.DataFolder),
                    };
                }
            }
            finally
            {
                manager.Kill();
            }
        }

        return new Trial(songsBefore, ending, isDuringAd, after, null, null, IsPouredOnce: true);
    }

    /// <summary>Starts the song from home, wins it, and ends the game at the moment asked for.</summary>
    /// <returns>What was seen; null when a note was missed, which ends the play.</returns>
    private static string? PlayAndEnd(TestDevice device, VirtualDisplay display, Ending ending, bool isDuringAd, double after)
    {
        var game = new GameProcess(display.Name, device.DataFolder);
        try
        {
            string window = game.AwaitWindow(display);
            (int left, int top) = PlaceOf(display, window);
            Picture Look() => display.Capture(left, top, 540, 960);
            game.Await(() => Analytics(device).Contains("fn_game_start") && HasGoldButton(Look()));
            game.Await(() =>
            {
                PressPlay(display, left, top, Look());
                return Analytics(device).Contains("\"song_ap\"");
            });
            game.Await(() =>
            {
                display.Do("key", "space");
                return Analytics(device).Contains("\"song_start\"");
            });

            // The song keeps time by the clock, whatever the load, as long as no note is missed.
            DateTime lastNote = TimeOf(Analytics(device), "song_start")!.Value.AddSeconds(LastNoteSeconds);
            DateTime? adShown = null;
            DateTime? end = isDuringAd ? null : lastNote.AddSeconds(after);
            string events = "";
            game.Await(() =>
            {
                events = Analytics(device);
                if (Now < lastNote)
                {
                    Picture picture = Look();
                    string[] keys = [.. Lanes.Where(lane => HasNote(picture, lane.X)).Select(lane => lane.Key)];
                    if (keys.Length > 0)
                    {
                        display.Do(["key", .. keys]);
                    }
                }

                if (adShown is null && TimeOf(events, "fullads_show") is { } shown)
                {
                    adShown = shown;
                    end ??= shown.AddSeconds(after);
                }

                // The player closes the advert once it has been watched for a while.
                if (adShown is { } opened && Now >= opened.AddSeconds(AdSeconds) && !events.Contains("\"fullads_finish\""))
                {
                    display.Do("key", "Return");
                }

                return events.Contains("\"song_fail\"") || (ending == Ending.CloseAtCollect ? events.Contains("\"fullads_finish\"") : Now >= end);
            });
            if (events.Contains("\"song_fail\""))
            {
                return null;
            }

            if (ending == Ending.CloseAtCollect)
            {
                events = WatchMultiplier(device, display, game, (left, top), Look);
            }

            if (ending is Ending.Close or Ending.CloseAtCollect)
            {
                Close(display, window, game);
            }

            string seen = events.Contains("\"fullads_finish\"") ? "after the advert" : adShown is null ? "before the advert" : "during the advert";
            return TimeOf(events, "song_end") is { } won
                ? $"won {(won - lastNote).TotalSeconds:0.00} s after the last note, ended {seen}"
                : $"not won yet, ended {seen}";
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Presses the result's Multiply, the only gold button until the loot has been counted, until its video shows, and
    /// waits for the video to say the reward is earned.
    /// </summary>
    /// <returns>The analytics events by then.</returns>
    private static string WatchMultiplier(TestDevice device, VirtualDisplay display, GameProcess game, (int Left, int Top) place, Func<Picture> look)
    {
        string events = "";
        game.Await(() =>
        {
            events = Analytics(device);
            if (!events.Contains("\"videoads_show\""))
            {
                PressGold(display, place.Left, place.Top, look(), new Rect(0, 0, Viewport.Width, 900));
                Thread.Sleep(TimeSpan.FromSeconds(0.3));
            }

            return events.Contains("\"videoads_finish\"");
        });

        // The card shows "Reward earned!" and "Collect" from then on.
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        return events;
    }

    /// <summary>Clicks the middle of home's gold button.</summary>
    private static void PressPlay(VirtualDisplay display, int left, int top, Picture picture) =>
        PressGold(display, left, top, picture, new Rect(0, 300, Viewport.Width, 480));

    /// <summary>Clicks the middle of the largest patch of gold in the area, in the screen's units, where a button lies.</summary>
    private static void PressGold(VirtualDisplay display, int left, int top, Picture picture, Rect area)
    {
        const float Patch = 150;
        Vector2[] points = [.. Enumerable.Range(0, 60 * 60)
            .Select(i => area.PointAt(new Vector2(i % 60, i / 60) / 60))
            .Where(point => IsGold(picture.At(point.X, point.Y)))];
        if (points.Length == 0)
        {
            return;
        }

        Vector2 densest = points.MaxBy(point => points.Count(other => Vector2.Distance(point, other) < Patch));
        Vector2[] patch = [.. points.Where(point => Vector2.Distance(point, densest) < Patch)];
        Vector2 middle = patch.Aggregate(Vector2.Zero, (sum, point) => sum + point) / patch.Length;
        int x = left + (int)(middle.X / 2);
        int y = top + (int)((Viewport.Height - middle.Y) / 2);
        display.Do("mousemove", $"{x}", $"{y}", "click", "1");
    }

    // The game stamps its events with the calendar, so only the calendar tells how long ago one was.
#pragma warning disable RS0030
    private static DateTime Now => DateTime.UtcNow;
#pragma warning restore RS0030

    /// <summary>What each payment of coins for a won song paid, in order.</summary>
    private static IEnumerable<int> CoinsEarned(string events) =>
        events.Split('\n')
            .Where(line => line.Contains("\"name\":\"coin_earn\"") && line.Contains("win_song"))
            .Select(line => int.Parse($"{JsonNode.Parse(line)!["values"]!["amount_earned"]}", CultureInfo.InvariantCulture));

    /// <summary>When the analytics heard of the event first, by the game's own clock.</summary>
    private static DateTime? TimeOf(string events, string name) =>
        events.Split('\n').FirstOrDefault(line => line.Contains($"\"name\":\"{name}\"")) is { } line
            ? DateTime.Parse((string)JsonNode.Parse(line)!["time"]!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)
            : null;

    /// <summary>How many times home has revealed a step of the reward path so far.</summary>
    private static int Reveals(TestDevice device) => Analytics(device).Split('\n').Count(line => line.Contains("\"name\":\"reward_progression\"", StringComparison.Ordinal));

    /// <summary>
    /// Starts the game again twice, closing it each time once it has settled, and answers with what it has stored, and
    /// whether the second start left the hall as the first did.
    /// </summary>
    private static (JsonNode Stored, bool IsPouredOnce) Judge(TestDevice device, VirtualDisplay display)
    {
        List<(int, int, int)> halls = [];
        for (int launch = 2; launch <= 3; launch++)
        {
            int reveals = Reveals(device);
            using (var game = new GameProcess(display.Name, device.DataFolder))
            {
                string window = game.AwaitWindow(display);
                (int left, int top) = PlaceOf(display, window);

                // Home, where a start pours what a play still owes the hall, has come once its gold button shows, or once
                // it reveals the reward path's step that a win ended before home completed, which hides the button as
                // home comes.
                game.Await(() => (int?)Stored(device)?["int"]?["launch_count"] == launch
                    && (HasGoldButton(display.Capture(left, top, 540, 960)) || Reveals(device) > reveals));
                Thread.Sleep(TimeSpan.FromSeconds(2));
                Close(display, window, game);
            }

            JsonNode stored = Stored(device) ?? new JsonObject();
            halls.Add((Int(stored, HallParts), Int(stored, HallMaterials), Int(stored, MaterialsOwed)));
        }

        Assert.Empty(Directory.EnumerateFiles(device.DataFolder, "*.unreadable*", SearchOption.AllDirectories));
        return (Stored(device) ?? new JsonObject(), halls.Distinct().Count() == 1);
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

    /// <param name="SongsBefore">The songs ended before the play.</param>
    /// <param name="Story">What was seen; null when every play went wrong.</param>
    /// <param name="Stored">The preferences after the relaunches.</param>
    /// <param name="IsPouredOnce">Whether the second relaunch left the hall as the first did.</param>
    private sealed record Trial(int SongsBefore, Ending Ending, bool IsDuringAd, double After, string? Story, JsonNode? Stored, bool IsPouredOnce)
    {
        /// <summary>Whether the song ended in the stored count.</summary>
        public bool IsWon => Stored is { } stored && Int(stored, "eventCount.song_end") == SongsBefore + 1;

        /// <summary>The whole stored state after the relaunches.</summary>
        public StoredState? State { get; init; }

        /// <summary>What the stored state holds wrongly, once judged: nothing when it is whole, or untouched by a win.</summary>
        public string[] Wrong { get; init; } = [];

        /// <summary>
        /// Judges the stored state. A win must hold every place that a clean win holds, and nothing more; each value as
        /// the clean win has it where it does not depend on how the play went, and those that do agreeing among
        /// themselves. An ending that is not won must have changed none of the places that the clean win changed from
        /// what a game killed while the song played stores.
        /// </summary>
        public Trial JudgedBy(StoredState clean, StoredState tried) => State is not { } state ? this : this with
        {
            Wrong =
            [
                .. IsPouredOnce ? [] : (string[])["poured again at a later start"],
                .. IsWon
                    ? [.. state.DifferencesFrom(clean, IsUnjudgedBetweenPlays), .. Disagreements]
                    : state.ChangedFrom(tried, IsUnjudgedBetweenPlays).Intersect(clean.ChangedFrom(tried, IsUnjudgedBetweenPlays))
                        .Select(place => $"stored of a win, though not won: {place} = {state[place]}, in the song {tried[place]}"),
            ],
        };

        /// <summary>The rules that a won play's values break.</summary>
        private IEnumerable<string> Disagreements =>
            from rule in SongsBefore < WithHallsOpen ? Agreements : [.. Agreements, Bricks]
            where !rule.Holds(Stored!)
            select $"disagrees: {rule.Rule}";

        /// <summary>The analytics after the relaunches.</summary>
        public string Events { get; init; } = "";

        /// <summary>Whether the stored coins are the win's, multiplied by one of the needle's zones.</summary>
        public bool IsMultiplied =>
            Stored is { } stored && CoinsEarned(Events).FirstOrDefault() is > 0 and var coins && Int(stored, "eventCount.coin_earn") == 2
            && ((float[])[1.5f, 2, 3]).Any(multiplier => Int(stored, "currency.Coin") == (int)(multiplier * coins));

        /// <summary>When the game was ended, as to the advert.</summary>
        public string Moment => Story is null ? "" : Story[(Story.LastIndexOf("ended ", StringComparison.Ordinal) + "ended ".Length)..];

        public override string ToString() =>
            $"{Ending,-5} {(IsDuringAd ? "advert" : "span"),-6} {After:0.00} s: {Story ?? $"a note was missed in each of {MostPlays} plays"}"
            + (Stored is null ? "" : IsWon ? "; won" : "; not won")
            + (Wrong.Length == 0 ? "" : $", {Wrong.Length} places wrong")
            + (Ending == Ending.CloseAtCollect && Stored is { } stored ? $"; {Int(stored, "currency.Coin")} coins kept, {(IsMultiplied ? "" : "not ")}multiplied" : "");
    }
}
