using System.Globalization;

namespace ZelmKeys.Engine.Tests;

public sealed class FollowingFileTests : IDisposable
{
    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    private string PrefsPath => _device.PathOf("prefs.json");

    private string LinesPath => _device.PathOf("lines.txt");

    /// <summary>
    /// Two lines are counted with the preferences, and the program is killed: before the file took them, after it took
    /// them but before the preferences let them go, or after both. The next start finds each line once, in order, and
    /// goes on numbering after them.
    /// </summary>
    [Theory]
    [InlineData("before the file takes the lines")]
    [InlineData("after the file takes them")]
    [InlineData("after the preferences let them go")]
    public void A_kill_at_any_moment_leaves_each_counted_line_in_the_file_once_and_in_order(string moment) =>
        _device.Launch(_ =>
        {
            var store = new PreferenceStore(PrefsPath);
            var file = new LineFile(LinesPath) { IsRefused = moment == "before the file takes the lines" };
            byte[]? prefsWhenTaken = null;
            file.Appended = () => prefsWhenTaken ??= File.ReadAllBytes(PrefsPath);
            store.Follow(file);
            store.SetInt("count", 2);
            file.Stage(number => $"{number} first");
            file.Stage(number => $"{number} second");
            store.Flush();
            if (moment == "after the file takes them")
            {
                File.WriteAllBytes(PrefsPath, prefsWhenTaken ?? throw new InvalidOperationException("The file took nothing."));
            }

            var restarted = new PreferenceStore(PrefsPath);
            var followed = new LineFile(LinesPath);
            restarted.Follow(followed);
            followed.Stage(number => $"{number} third");
            restarted.Flush();

            Assert.Equal(2, restarted.GetInt("count"));
            Assert.Equal(["1 first", "2 second", "3 third"], File.ReadAllLines(LinesPath));
            Assert.DoesNotContain("following.", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
        });

    [Fact]
    public void Lines_that_the_disk_refuses_wait_in_the_preferences_and_the_log_says_how_many() => _device.Launch(host =>
    {
        var store = new PreferenceStore(PrefsPath);
        var file = new LineFile(LinesPath);
        store.Follow(file);

        // A folder in the draft's place stops the preferences' write, even for the superuser.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        file.Stage(number => $"{number} first");
        file.Stage(number => $"{number} second");
        store.Flush();
        Directory.Delete(PrefsPath + ".tmp");
        file.IsRefused = true;
        file.Stage(number => $"{number} third");
        store.Flush();
        Assert.False(File.Exists(LinesPath));
        Assert.Equal(3, file.LinesWaiting);

        file.IsRefused = false;
        store.Flush();

        Assert.Equal(["1 first", "2 second", "3 third"], File.ReadAllLines(LinesPath));
        Assert.Equal(0, file.LinesWaiting);
        Assert.Collection(
            host.Errors,
            error => Assert.EndsWith("It is tried again every 2 s. 2 lines for " + LinesPath + " wait with it.", error, StringComparison.Ordinal),
            error => Assert.EndsWith("What it has not taken (the 3 lines) waits in prefs.json until the disk takes it.", error, StringComparison.Ordinal));
        Assert.Contains(host.LogEntries, entry => entry.Message == $"{LinesPath} is written again, with the 3 lines that waited.");
    });

    /// <summary>
    /// Lines that a refusing disk keeps waiting are bounded: beyond the bound the oldest are dropped, the log says from
    /// which line and, once the disk takes lines again, how many; the rest reach the file in order, once, with their
    /// numbers, and the next start goes on numbering after them. Below the bound nothing is dropped.
    /// </summary>
    [Fact]
    public void Lines_that_wait_beyond_the_bound_drop_the_oldest_and_the_log_says_how_many() => _device.Launch(host =>
    {
        const int Bound = 40;
        var store = new PreferenceStore(PrefsPath);
        var file = new LineFile(LinesPath, Bound) { IsRefused = true };
        store.Follow(file);
        foreach (string word in (string[])["first", "second", "third"])
        {
            file.Stage(number => $"{number} {word}");
        }

        store.Flush();
        Assert.Equal(3, file.LinesWaiting);
        Assert.DoesNotContain(host.Errors, error => error.Contains("outgrow", StringComparison.Ordinal));

        // Each line is 8 bytes or so: five more outgrow the bound.
        foreach (string word in (string[])["fourth", "fifth", "sixth", "seventh", "eighth"])
        {
            file.Stage(number => $"{number} {word}");
            store.Flush();
        }

        file.IsRefused = false;
        store.Flush();
        Assert.Contains(host.LogEntries, entry => entry.Message == $"{LinesPath} is written again, with the 5 lines that waited; 3 older lines that waited longest were dropped.");

        // The next start numbers on.
        var restarted = new PreferenceStore(PrefsPath);
        var followed = new LineFile(LinesPath, Bound);
        restarted.Follow(followed);
        followed.Stage(number => $"{number} ninth");
        restarted.Flush();

        string[] kept = File.ReadAllLines(LinesPath);
        Assert.Equal(["4 fourth", "5 fifth", "6 sixth", "7 seventh", "8 eighth", "9 ninth"], kept);
        Assert.Single(host.Errors, error => error == $"The lines waiting for {LinesPath} outgrow {Bound} bytes: the oldest are dropped, line 1 first, until the file takes lines again.");
        Assert.DoesNotContain("following.", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
    });

    /// <summary>Numbered lines in a text file, which the test can have the disk refuse.</summary>
    private sealed class LineFile(string path, long waitingLimit = long.MaxValue) : FollowingFile("lines", waitingLimit)
    {
        public bool IsRefused { get; set; }

        /// <summary>Called once the file has taken lines.</summary>
        public Action? Appended { get; set; }

        public override string Path => path;

        protected override long ReadLastSequence() =>
            File.Exists(path) && File.ReadAllLines(path) is [.., string last]
                ? long.Parse(last[..last.IndexOf(' ', StringComparison.Ordinal)], CultureInfo.InvariantCulture)
                : 0;

        protected override void Append(IReadOnlyList<StagedLine> lines)
        {
            if (IsRefused)
            {
                throw new IOException("No space left on device");
            }

            File.AppendAllLines(path, lines.Select(line => line.Text));
            Appended?.Invoke();
        }
    }
}
