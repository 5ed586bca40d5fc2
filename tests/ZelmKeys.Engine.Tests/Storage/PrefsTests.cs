/*
 * Runs the preferences against real files on a throwaway device, from ordinary use to damage,
 * failed writes and racing threads. A typical test plants or changes `prefs.json`, launches the
 * app, then judges the result by the raw text or by a second store that knows only the file. Files
 * outlive a launch but not the test, so two launches of one device stand for closing and reopening
 * the app. The threading test does without a launch and drives a `PreferenceStore` directly, since
 * it has to stop a write halfway.
 */
namespace ZelmKeys.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Values_survive_a_relaunch_and_a_key_holds_one_type()
    {
        _device.Launch(_ =>
        {
            Prefs.SetInt("<count>", 7);
            // JSON has no number for infinity, so this entry comes back only if the store writes
            // it in some other form.
            Prefs.SetFloat("odd", float.PositiveInfinity);
            Prefs.SetInt("name", 1);
            // The string takes the key over from the int set just before; after the relaunch the
            // int lookup therefore yields its fallback, -1.
            Prefs.SetString("name", "Für \"Elise\"");
            Prefs.SetInt("gone", 1);
            Prefs.DeleteKey("gone");
        });

        // Nothing above calls `Flush`, so the end of the launch must have written the file. The
        // angle brackets have to stand there unescaped.
        Assert.Contains("\"<count>\": 7", File.ReadAllText(_device.PathOf("prefs.json")));
        _device.Launch(_ =>
        {
            Assert.Equal(
                (7, float.PositiveInfinity, "Für \"Elise\""),
                (Prefs.GetInt("<count>"), Prefs.GetFloat("odd"), Prefs.GetString("name")));
            Assert.Equal(-1, Prefs.GetInt("name", -1));
            Assert.False(Prefs.HasKey("gone"));
            Assert.Equal(2, Host.LaunchCount);
        });
    }

    [Fact]
    public void Changes_reach_the_disk_unasked_after_a_frame_and_at_once_when_the_focus_goes() => _device.Launch(host =>
    {
        Prefs.SetInt("afterFrame", 1);
        // The wait can end only when a write that nobody asked for has put the key into the file.
        host.AwaitOutside(() => IsOnDisk("afterFrame"));

        Prefs.SetInt("afterFocus", 1);
        // No wait follows, so the write has to be finished by the time `SetFocus` returns.
        MainLoop.SetFocus(false);
        Assert.True(IsOnDisk("afterFocus"));
    });

    /// <summary>
    /// Broken syntax and a root that is not an object are treated alike: nothing is salvaged, not
    /// even the `coins` that can still be made out in the cut-off text.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"coins\": 5")]
    [InlineData("[]")]
    [InlineData("")]
    public void An_unreadable_file_is_set_aside_without_replacing_an_earlier_one(string broken)
    {
        _device.Write("prefs.json", broken);
        // This takes the first name for a file set aside, so the broken one has to move on to
        // `unreadable2`.
        _device.Write("prefs.json.unreadable", "earlier");

        _device.Launch(_ => Assert.False(Prefs.HasKey("coins")));

        Assert.Equal("earlier", File.ReadAllText(_device.PathOf("prefs.json.unreadable")));
        Assert.Equal(broken, File.ReadAllText(_device.PathOf("prefs.json.unreadable2")));
        Assert.Contains("set aside", File.ReadAllText(_device.PathOf("game.log")));
    }

    /// <summary>
    /// 3000000000 is above the largest int, 2147483647. "NaN" is refused as an int but accepted as
    /// a float, which is why "odd" is missing from the expected errors. A section of the wrong kind
    /// costs one error, not one for each entry.
    /// </summary>
    [Theory]
    [InlineData("""{"int": {"coins": 1200, "big": 3000000000}, "string": {"name": "Zelm"}}""", "the int \"big\"")]
    [InlineData(
        """{"int": {"nan": "NaN", "coins": 1200, "half": 1.5, "none": null}, "string": {"name": "Zelm"}}""",
        "the int \"nan\"",
        "the int \"half\"",
        "the int \"none\"")]
    [InlineData(
        """{"int": {"coins": 1200}, "float": {"odd": "NaN", "word": "fast", "list": [1]}, "string": {"name": "Zelm"}}""",
        "the float \"word\"",
        "the float \"list\"")]
    [InlineData("""{"int": {"coins": 1200}, "float": 2, "string": {"name": "Zelm", "n": 5}}""", "the \"float\" section, which is not an object,", "the string \"n\"")]
    public void An_entry_that_cannot_be_read_costs_only_itself_and_the_file_is_kept_as_it_was(string text, params string[] dropped)
    {
        _device.Write("prefs.json", text);

        _device.Launch(host =>
        {
            Assert.Equal((1200, "Zelm"), (Prefs.GetInt("coins"), Prefs.GetString("name")));
            // Cuts out what stands between "Could not read " and the first " in ", such as `the
            // int "big"`. The errors must come in the order of the entries in the file.
            Assert.Equal(dropped, host.Errors.Select(error => error["Could not read ".Length..error.IndexOf(" in ", StringComparison.Ordinal)]));
            Assert.All(host.Errors, error => Assert.EndsWith("the file as it was is prefs.json.damaged", error));
        });

        Assert.Equal(text, File.ReadAllText(_device.PathOf("prefs.json.damaged")));
        Assert.False(File.Exists(_device.PathOf("prefs.json.unreadable")));
    }

    [Fact]
    public void A_failed_write_is_logged_leaves_the_old_file_whole_and_is_tried_again()
    {
        _device.Write("prefs.json", """{"int": {"old": 1}}""");
        _device.Launch(host =>
        {
            // A folder in the draft's place stops the write even for the superuser, whom permissions do not.
            DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "prefs.json.tmp"));
            Prefs.SetInt("new", 1);
            // The failure must surface as one logged error; an exception from `Flush` would end
            // the test here.
            Prefs.Flush();
            Assert.Contains("Could not write", Assert.Single(host.Errors));
            Assert.True(IsOnDisk("old") && !IsOnDisk("new"));

            obstacle.Delete();
            // Nothing is set between the two flushes, so "new" arrives only if the failed write
            // left its entries pending.
            Prefs.Flush();
            Assert.True(IsOnDisk("old") && IsOnDisk("new"));
        });
    }

    /// <summary>
    /// A fault on another thread flushes the preferences from there while the main thread goes on: here just as the main
    /// thread's write in the background has taken its picture of the entries and is about to start. What the faulting
    /// thread set before its flush is on disk once the flush returns, as the process may end then, and stays there: the
    /// older picture, written after, must not replace it.
    /// </summary>
    [Fact]
    public void A_flush_from_another_thread_leaves_what_was_set_before_it_on_disk_whatever_the_write_under_way()
    {
        string path = _device.PathOf("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("first", 1);
        // Read on the faulting thread right after its flush, because a later write could add
        // "last" and hide that the flush came back too early.
        string? seenAtFlush = null;
        var faulting = new Thread(() =>
        {
            store.SetInt("last", 1);
            store.Flush();
            seenAtFlush = File.ReadAllText(path);
        });
        store.WriteTaken = () =>
        {
            // Cleared first, so that a later write cannot call this again: a thread can be started
            // only once.
            store.WriteTaken = null;
            // The wait for it is bounded because its flush may itself be waiting for this write,
            // which cannot go on until the callback returns.
            faulting.Start();

            // Time for the faulting thread to set and flush, if it may before this write has started.
            faulting.Join(TimeSpan.FromMilliseconds(300));
        };

        store.WriteInBackground(now: 0);
        Assert.True(faulting.Join(TimeSpan.FromSeconds(10)));
        store.Flush();

        Assert.Contains("\"last\": 1", seenAtFlush, StringComparison.Ordinal);
        Assert.True(new PreferenceStore(path) is { } read && read.HasKey("first") && read.HasKey("last"));
    }

    /// <summary>
    /// Opens a new store on the file, so entries held only in the running app's memory do not
    /// count.
    /// </summary>
    private static bool IsOnDisk(string key) => new PreferenceStore(Path.Combine(Host.DataFolder, "prefs.json")).HasKey(key);
}
