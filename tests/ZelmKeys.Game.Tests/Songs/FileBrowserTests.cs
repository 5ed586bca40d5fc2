/*
 * Checks the game's own file browser: what it lists, in what order, and which folder it opens next
 * time. A test fills a folder on the device, and Open boots the game and shows the browser. Tap
 * then works on the visible rows by title, and Titles is read again after each tap to see the
 * result. The second launch shows what was remembered from the first.
 */
namespace ZelmKeys.Game.Tests;

public sealed class FileBrowserTests
{
    /// <summary>
    /// The active cells are sorted by their place in the data, so the result does not depend on the
    /// order in which the list holds them. The query runs afresh on each use and so follows the
    /// list as it changes.
    /// </summary>
    private static IEnumerable<ItemFileView> Rows =>
        FileBrowser.Instance.ListItems.ActiveCells.OfType<ItemFileView>().OrderBy(row => row.DataIndex);

    private static IEnumerable<string> Titles => Rows.Select(row => row.Title.Text);

    [Fact]
    public void The_browser_offers_folders_and_then_charts_with_audio_and_remembers_the_folder_opened()
    {
        using var device = new TestDevice();
        string longName = new('x', 40);
        // Only charts with audio of the same name are offered: a.mid has a.mp3 and Z.json has
        // Z.wav, but b.mid has none. The hidden folder is left out, and capitals sort before small
        // letters, so Bass precedes alto.
        string[] files = ["a.mid", "a.mp3", "A.json", "b.mid", "Z.json", "Z.wav", "alto/x", "Bass/x", ".hidden/x", longName + "/x"];
        Array.ForEach(files, file => device.Write("music/" + file, ""));
        string music = device.PathOf("music");
        device.Launch(host =>
        {
            Prefs.SetString("current_directory", music);
            Open(host);
            Assert.Equal(["Go Up", "Bass", "alto", longName + "...", "Z", "a"], Titles);

            Tap(host, "Bass");
            Assert.Equal(["Go Up"], Titles);
            Tap(host, "Go Up");
            // Going up does not change what is remembered: the preference still names the folder
            // last opened, not the one now shown.
            Assert.Equal(Path.Combine(music, "Bass"), Prefs.GetString("current_directory"));

            // A folder that has gone since it was listed is merely empty.
            Directory.Delete(Path.Combine(music, "alto"), recursive: true);
            Tap(host, "alto");
            Tap(host, "Go Up");
            Tap(host, "a");
            // Choosing a chart closes the browser and adds the song once.
            Assert.False(FileBrowser.Instance.Panel.IsActive);
            Assert.Equal(1, host.CountLogged("=> Add local song"));
        });

        // The folder opened last, alto, has been deleted, so this launch starts at the drives,
        // which have nothing above them.
        device.Launch(host =>
        {
            Open(host);
            List<string> drives = [.. Titles];
            Assert.DoesNotContain("Go Up", drives);
            Tap(host, drives[0]);
            Tap(host, "Go Up");
            Assert.Equal(drives, Titles);
        });
    }

    /// <summary>
    /// The native browser must be switched off before the game's own is asked for, and the log has
    /// to admit Info lines so that the added song can be counted.
    /// </summary>
    private static void Open(HeadlessHost host)
    {
        SettingManager.SetBool(SettingName.NativeFileBrowser, false);
        host.BootPastTutorial();
        Log.Threshold = LogSeverity.Info;
        CanvasMenuGameplay.Instance.ShowFileBrowser(".mid");
        host.Step();
    }

    private static void Tap(HeadlessHost host, string title) => host.Click(Rows.First(row => row.Title.Text == title));
}
