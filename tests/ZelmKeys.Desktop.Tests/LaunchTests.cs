namespace ZelmKeys.Desktop.Tests;

public sealed class LaunchTests
{
    [LinuxFact]
    public void With_no_display_it_says_so_in_one_line_and_fails()
    {
        using var device = new TestDevice();
        using var game = new GameProcess(display: "", device.DataFolder);
        Assert.Equal((1, "Zelm Lilt needs a display to open its window on, and found none."), game.AwaitExit());
    }

    [LinuxFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();
        using var first = new GameProcess(display.Name, device.DataFolder);
        string window = first.AwaitWindow(display);
        Assert.Contains("540x960", display.Do("getwindowgeometry", window));

        using var second = new GameProcess(display.Name, device.DataFolder);
        Assert.Equal((1, $"Zelm Lilt is already running with the data folder {device.DataFolder}."), second.AwaitExit());
    }

    [LinuxFact]
    public void With_an_unusable_data_folder_it_says_so_plays_on_and_quits_in_good_order()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();

        // A file in the folder's place stops even the superuser, whom permissions do not.
        device.Write("obstacle", "");
        using var game = new GameProcess(display.Name, device.PathOf("obstacle/data"));
        game.AwaitWindow(display);
        game.Await(() => display.Capture(0, 0, 540, 960).At(540, 960) != Color.Black);
        game.Terminate();

        (int code, string errors) = game.AwaitExit();
        Assert.Equal(0, code);
        Assert.Contains("progress will not be kept", errors);
        Assert.Contains($"Could not write {device.PathOf("obstacle/data/prefs.json")}", errors);
    }

    [LinuxFact]
    public void The_window_opens_again_where_it_was_left_in_full_screen_and_returns_to_its_place()
    {
        const string FullScreen = "0,0 1200x1200";
        using var device = new TestDevice();
        using var display = new VirtualDisplay(isManaged: true);
        string placed;
        using (var first = new GameProcess(display.Name, device.DataFolder))
        {
            string window = first.AwaitWindowWhereItOpens(display);
            display.Do("windowmove", window, "130", "70", "windowsize", window, "600", "720");
            first.Await(() => Geometry(display, window).EndsWith(" 600x720", StringComparison.Ordinal));
            placed = Geometry(display, window);
            display.Do("key", "F11");
            first.Await(() => Geometry(display, window) == FullScreen);
            first.Terminate();
            Assert.Equal(0, first.AwaitExit().Code);
        }

        using var second = new GameProcess(display.Name, device.DataFolder);
        string again = second.AwaitWindowWhereItOpens(display);
        second.Await(() => Geometry(display, again) == FullScreen);
        display.Do("key", "alt+Return");
        second.Await(() => Geometry(display, again) == placed);
    }

    private static string Geometry(VirtualDisplay display, string window)
    {
        Dictionary<string, string> values = display.Do("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return $"{values["X"]},{values["Y"]} {values["WIDTH"]}x{values["HEIGHT"]}";
    }
}
