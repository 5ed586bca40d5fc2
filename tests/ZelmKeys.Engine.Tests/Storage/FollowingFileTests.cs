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

    /// <summary>Numbered lines in a text file, which the test can have the disk refuse.</summary>
    private sealed class LineFile(string path) : FollowingFile("lines")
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
