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
}
