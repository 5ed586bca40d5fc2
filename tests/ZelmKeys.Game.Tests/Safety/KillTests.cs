using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace ZelmKeys.Game.Tests;

public sealed class KillTests(ITestOutputHelper output)
{
    private const int MostPaymentsBeforeKill = 7;
    private const double LongestDelayMilliseconds = 60;

    /// <summary>Where the song chosen last is stored.</summary>
    private const string ChosenSong = " string.current_song";

    /// <summary>The save file, which holds the tickets.</summary>
    private const string SaveFile = "zkeys-saved.json";

    /// <summary>What a thread that opens a named pipe, with no other end open, waits in, as /proc tells.</summary>
    private const string WaitingForTheOtherEnd = "wait_for_partner";

    /// <summary>ZELM_KILLS asks for more.</summary>
    private static int Kills => int.Parse(Environment.GetEnvironmentVariable("ZELM_KILLS") ?? "3");

    /// <summary>
    /// Kills in the first milliseconds of a payment, while the files are being replaced, leave every file readable, and
    /// the player who goes on earning ends with what a player who was never killed has: the earner's audit at each start
    /// tells that nothing was paid twice, and the whole stored state at the end that nothing was lost.
    /// </summary>
    [Fact]
    public void Killed_while_storing_it_starts_again_with_every_file_readable_and_nothing_paid_twice() =>
        KillUntilEverythingIsEarned(EarnerProgram.Paying, MostPaymentsBeforeKill, Kills, afterWrite: false);

    /// <summary>
    /// A kill soon after a win has reached the disk finds all that the win earned in the same write, or still to come
    /// with the win itself; the earner's audit at the next start tells, and the whole stored state once all is earned.
    /// </summary>
    [Fact]
    public void Killed_after_a_win_is_stored_it_starts_again_with_everything_the_win_earned() =>
        KillUntilEverythingIsEarned(EarnerProgram.Winning, Earner.Wins, 3 * Kills, afterWrite: true);

    /// <summary>
    /// A kill a millisecond after the frame that ends a first win has returned leaves what a run that was given all the
    /// time it needed leaves: once both have started again, every key of the preferences, every line of the analytics and
    /// every record of the SDK is the same, whatever the play earned.
    /// </summary>
    [Fact]
    public void Killed_a_millisecond_after_the_frame_that_ends_a_win_it_starts_again_as_a_clean_run_does()
    {
        using var clean = new TestDevice();
        EndAndKill(clean, TimeSpan.FromSeconds(1));
        StartAgain(clean);
        string[] expected = StoredState.Of(clean.DataFolder).Lines;
        output.WriteLine($"A clean run holds {expected.Length} values, {expected.Count(line => line.StartsWith(AnalyticsJournal.FileName, StringComparison.Ordinal))} of them in the analytics.");

        // The hall has had the win's bricks, at the start if not before.
        Assert.Contains(expected, line => line.StartsWith($"{Prefs.FileName} int.{HallSteps.MaterialsKey} = ", StringComparison.Ordinal));

        // Nothing is masked: the headless host's clock, calendar and chance are the test's, so two runs of the same play
        // store the same times and ids, and any difference is one that a player could meet.
        for (int kill = 0; kill < Kills; kill++)
        {
            using var killed = new TestDevice();
            EndAndKill(killed, TimeSpan.FromMilliseconds(1));
            StartAgain(killed);
            string[] stored = StoredState.Of(killed.DataFolder).Lines;
            Assert.Equal(expected, stored);
        }
    }

    /// <summary>
    /// A kill while the save file is being written, held there by a named pipe in its draft's place as a slow disk would
    /// hold it, comes after the preferences' write and before the tickets' own: the earner's audit at the next start
    /// finds the tickets of every chest claimed, and once everything is earned the whole stored state, tickets included,
    /// is that of a player who was never killed.
    /// </summary>
    [LinuxFact]
    public void Killed_while_the_tickets_are_written_it_starts_again_with_them_and_the_chest_that_paid_them()
    {
        using var clean = new TestDevice();
        Assert.False(Run(clean, EarnerProgram.Paying, acts: null, delay: 0, afterWrite: false), "The earner could not finish.");
        using var device = new TestDevice();
        string draft = device.PathOf(SaveFile + ".tmp");
        using (Process pipe = Process.Start("mkfifo", [draft]))
        {
            pipe.WaitForExit();
        }

        using (Process earner = StartProgram(device, isDebuggable: false))
        {
            Task<string> errors = earner.StandardError.ReadToEndAsync();
            _ = earner.StandardOutput.ReadToEndAsync();
            AwaitWriteToPipe(earner);
            earner.Kill();
            earner.WaitForExit();
            Assert.True(errors.Result.Length == 0, errors.Result);
        }

        Assert.False(File.Exists(device.PathOf(SaveFile)), "The save file was written before the kill.");
        File.Delete(draft);
        Assert.False(Run(device, EarnerProgram.Paying, acts: null, delay: 0, afterWrite: false), "The earner could not finish.");
        string[] differences = StoredState.Of(device.DataFolder).DifferencesFrom(StoredState.Of(clean.DataFolder), IsUnjudged, isLinesCounted: true);
        Assert.True(differences.Length == 0, string.Join('\n', differences));
    }

    /// <summary>
    /// Waits until one of the process's threads is opening the pipe, where it stays until it is killed. The process must
    /// not be debuggable, since the runtime's debugger waits on pipes of its own.
    /// </summary>
    private static void AwaitWriteToPipe(Process writer)
    {
        string tasks = $"/proc/{writer.Id}/task";
        while (!Directory.EnumerateDirectories(tasks).Any(task => ReadOrEmpty(Path.Combine(task, "wchan")) == WaitingForTheOtherEnd))
        {
            Assert.False(writer.HasExited, "The earner ended without writing the save file.");
            Thread.Sleep(10);
        }

        // A thread may end while its entry is read.
        static string ReadOrEmpty(string file)
        {
            try
            {
                return File.ReadAllText(file);
            }
            catch (IOException)
            {
                return "";
            }
        }
    }

    /// <summary>Starts the program that ends a win, and kills it this long after the frame that ended it has returned.</summary>
    private static void EndAndKill(TestDevice device, TimeSpan after)
    {
        using Process ending = StartProgram(device, EarnerProgram.EndingMode);
        Task<string> errors = ending.StandardError.ReadToEndAsync();
        while (ending.StandardOutput.ReadLine() is { } printed && printed != EarnerProgram.Ended)
        {
        }

        Thread.Sleep(after);
        ending.Kill();
        ending.WaitForExit();
        Assert.True(errors.Result.Length == 0, errors.Result);
    }

    private static void StartAgain(TestDevice device)
    {
        using Process again = StartProgram(device, EarnerProgram.StartAgainMode);
        Task<string> errors = again.StandardError.ReadToEndAsync();
        again.StandardOutput.ReadToEnd();
        again.WaitForExit();
        Assert.True(again.ExitCode == 0 && errors.Result.Length == 0, errors.Result);
    }

    private static Process StartProgram(TestDevice device, params string[] arguments) => StartProgram(device, isDebuggable: true, arguments);

    /// <param name="isDebuggable">Whether the runtime opens its pipes for a debugger.</param>
    private static Process StartProgram(TestDevice device, bool isDebuggable, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EarnerProgram).Assembly.Location, device.DataFolder, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!isDebuggable)
        {
            start.Environment["DOTNET_EnableDiagnostics_Debugger"] = "0";
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>
    /// Kills the earner again and again until it has earned everything, on new devices until enough kills were made, and
    /// holds each device's stored state at the end to that of a player who was never killed. What depends only on how
    /// often the game was started and how long each start ran is not judged.
    /// </summary>
    private void KillUntilEverythingIsEarned(string line, int mostBeforeKill, int totalKills, bool afterWrite)
    {
        using var clean = new TestDevice();
        Assert.False(Run(clean, line, acts: null, delay: 0, afterWrite), "The earner could not finish.");
        StoredState expected = StoredState.Of(clean.DataFolder);
        var random = new Random(1);
        for (int kills = 0; kills < totalKills;)
        {
            using var device = new TestDevice();

            // Squared, so that most kills fall in the first milliseconds, while the files are being replaced.
            while (Run(device, line, kills < totalKills ? random.Next(mostBeforeKill) : null, Math.Pow(random.NextDouble(), 2), afterWrite))
            {
                kills++;
                foreach (string file in Directory.EnumerateFiles(device.DataFolder, "*.json", SearchOption.AllDirectories))
                {
                    JsonDocument.Parse(File.ReadAllText(file)).Dispose();
                }
            }

            Assert.Empty(Directory.EnumerateFiles(device.DataFolder, "*.unreadable*", SearchOption.AllDirectories));
            string[] differences = StoredState.Of(device.DataFolder).DifferencesFrom(expected, IsUnjudged, isLinesCounted: true);
            Assert.True(differences.Length == 0, string.Join('\n', differences));
            output.WriteLine($"A player has earned everything; {kills} kills so far.");
        }
    }

    /// <summary>
    /// What a killed earner may hold otherwise than one that was never killed: besides what depends on its starts and
    /// adverts, the tries of a song, which a kill before its win makes the player start again, and the song chosen last,
    /// since a kill changes the order in which the acts come.
    /// </summary>
    private static bool IsUnjudged(string place) =>
        StoredState.IsAboutStartsOrAdverts(place) || StoredState.IsAboutTries(place) || place.EndsWith(ChosenSong, StringComparison.Ordinal);

    /// <summary>Starts the earner, and kills it just after one of its acts has begun.</summary>
    /// <param name="line">What it prints before the acts that are counted.</param>
    /// <param name="acts">How many it may finish first; null lets it run to its end.</param>
    /// <param name="delay">From 0 to 1, of the longest delay.</param>
    /// <param name="afterWrite">Whether the delay begins only once the preferences have been written again.</param>
    /// <returns>False when it had earned everything before that.</returns>
    private static bool Run(TestDevice device, string line, int? acts, double delay, bool afterWrite)
    {
        using Process earner = StartProgram(device);
        Task<string> errors = earner.StandardError.ReadToEndAsync();
        while (earner.StandardOutput.ReadLine() is { } printed)
        {
            if (printed == line && acts-- == 0)
            {
                if (afterWrite)
                {
                    AwaitWrite(device.PathOf(Prefs.FileName), File.GetLastWriteTimeUtc(device.PathOf(Prefs.FileName)), earner);
                }

                Thread.Sleep(TimeSpan.FromMilliseconds(delay * LongestDelayMilliseconds));
                earner.Kill();
            }
        }

        earner.WaitForExit();
        Assert.True(errors.Result.Length == 0, errors.Result);
        return earner.ExitCode != 0;
    }

    private static void AwaitWrite(string file, DateTime lastWrite, Process writer)
    {
        while (File.GetLastWriteTimeUtc(file) == lastWrite && !writer.HasExited)
        {
            Thread.Sleep(1);
        }
    }
}
