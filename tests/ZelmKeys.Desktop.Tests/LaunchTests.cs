/*
 * Starts the real game as a separate process and checks how each launch ends: refused with a
 * reason, handed over to a copy already running, or played on and quit. A test sets up its
 * TestDevice and any VirtualDisplay before the GameProcess, and the using declarations dispose
 * them in reverse, so the process goes before the display and data folder it uses. Window changes
 * happen in another process, so they are polled through Await rather than checked once. Failures
 * shown in a message box go through AssertToldInBox, which closes the box before waiting for the
 * exit.
 */
namespace ZelmKeys.Desktop.Tests;

public sealed class LaunchTests
{
    [LinuxFact]
    public void With_no_display_it_says_so_in_one_line_and_fails()
    {
        using var device = new TestDevice();
        using var game = new GameProcess(display: "", device.DataFolder);
        // The pair is compared whole, so any further output beside the reason fails the test as
        // surely as a wrong exit code.
        Assert.Equal((1, StartFailure.NoDisplay), game.AwaitExit());
    }

    [LinuxFact]
    public void A_second_copy_on_the_same_data_folder_brings_the_window_of_the_first_to_the_front_and_exits()
    {
        using var device = new TestDevice();
        // Minimising and activating a window, as done below, are left to a window manager under X,
        // so the display has to be a managed one.
        using var display = new VirtualDisplay(isManaged: true);
        using var first = new GameProcess(display.Name, device.DataFolder);
        string window = first.AwaitWindow(display);
        Assert.Contains("540x960", display.Do("getwindowgeometry", window));
        display.Do("windowminimize", window);
        // The window must be seen to vanish before the second copy starts, or the checks at the
        // end could pass without anything having been brought back.
        first.Await(() => display.Do("search", "--onlyvisible", "--name", "^Zelm Lilt$").Length == 0);

        using var second = new GameProcess(display.Name, device.DataFolder);
        string running = $"Zelm Lilt is already running with the data folder {device.DataFolder}.";
        Assert.Equal((0, $"{running} Its window has been brought to the front."), second.AwaitExit());
        // The window belongs to the first copy, which may raise it only after the second has
        // exited, so this is awaited too.
        first.Await(() => display.Do("getactivewindow") == window);
        // The search prints one line for each match, so equality also proves that the second copy
        // left no window of its own.
        Assert.Equal(window, display.Do("search", "--onlyvisible", "--name", "^Zelm Lilt$"));
        Assert.DoesNotContain(running, File.ReadAllText(device.PathOf("game.log")));
    }

    [LinuxFact]
    public void A_second_copy_that_the_first_does_not_answer_says_so_in_a_message_box_and_the_log()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay(isManaged: true);

        // A copy that holds the data folder, but has hung or is too old to watch for the second: this process.
        Directory.CreateDirectory(device.DataFolder);
        // FileShare.None takes an exclusive lock on the file, which the game then finds held. The
        // lock and the process id must both be in place before the game starts.
        using var held = new FileStream(device.PathOf("game.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        device.Write("game.pid", $"{Environment.ProcessId}");
        using var game = new GameProcess(display.Name, device.DataFolder, isAttended: true);
        string told = AssertToldInBox(game, display, device, StartFailure.NotAnswering(device.DataFolder, Environment.ProcessId));
        // The reason was compared with what StartFailure itself builds, so only this check pins
        // the advice in its wording.
        Assert.Contains($"kill {Environment.ProcessId}", told);
    }

    [LinuxFact]
    public void A_lock_file_that_cannot_be_opened_is_told_apart_from_a_copy_that_holds_it()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay(isManaged: true);

        // Nobody holds it, so no copy could answer; the game must not play on unguarded either.
        Directory.CreateDirectory(device.PathOf("game.lock"));
        using var game = new GameProcess(display.Name, device.DataFolder, isAttended: true);
        // A directory at the lock's path cannot be opened as a file, and .NET reports that as
        // denied access, in the words expected here.
        string told = AssertToldInBox(game, display, device, StartFailure.UnreadableLock(device.PathOf("game.lock"), $"Access to the path '{device.PathOf("game.lock")}' is denied."));
        Assert.DoesNotContain("is already running with", told);
    }

    [LinuxFact]
    public void On_a_display_without_OpenGL_it_says_so_in_a_message_box_and_the_log()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay(isManaged: true, hasOpenGl: false);
        using var game = new GameProcess(display.Name, device.DataFolder, isAttended: true);
        string told = AssertToldInBox(game, display, device, StartFailure.NoOpenGl);
        Assert.Contains("Update the driver", told);
    }

    [LinuxFact]
    public void A_program_without_its_assets_says_to_unpack_the_whole_bundle_again()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay(isManaged: true);

        // The program alone, copied where no assets lie beside it or above it.
        string program = device.PathOf("program");
        Directory.CreateDirectory(program);
        Array.ForEach(Directory.GetFiles(AppContext.BaseDirectory), file => File.Copy(file, Path.Combine(program, Path.GetFileName(file))));
        // The walk ends after the root, whose Parent is null. An assets folder anywhere on the way
        // up would spoil the premise, so the test stops here rather than failing later for an
        // unclear reason.
        for (var folder = new DirectoryInfo(program); folder is not null; folder = folder.Parent)
        {
            Assert.False(Directory.Exists(Path.Combine(folder.FullName, "assets")));
        }

        using var game = new GameProcess(GameProcess.Program(program), display.Name, device.DataFolder, isAttended: true);
        string told = AssertToldInBox(game, display, device, StartFailure.NoAssets($"{program}/"));
        Assert.Contains("Unpack the whole bundle again", told);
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
        // At takes places on the 1080 by 1920 screen, not pixels of the 540 by 960 capture, so
        // this is the middle of the picture. Once it is no longer black the game has drawn
        // something, and only then is it told to quit.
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
        // The block disposes the first copy before the second starts. Were it still running, the
        // second would find the data folder held and exit.
        using (var first = new GameProcess(display.Name, device.DataFolder))
        {
            string window = first.AwaitWindowWhereItOpens(display);
            display.Do("windowmove", window, "130", "70", "windowsize", window, "600", "720");
            // The space before the width keeps a size such as 1600x720 from matching. The place is
            // then read back rather than assumed to be 130,70.
            first.Await(() => Geometry(display, window).EndsWith(" 600x720", StringComparison.Ordinal));
            placed = Geometry(display, window);
            display.Do("key", "F11");
            first.Await(() => Geometry(display, window) == FullScreen);
            // The first copy quits while in full screen, so the second can know the earlier place
            // only from what was stored.
            first.Terminate();
            Assert.Equal(0, first.AwaitExit().Code);
        }

        using var second = new GameProcess(display.Name, device.DataFolder);
        string again = second.AwaitWindowWhereItOpens(display);
        second.Await(() => Geometry(display, again) == FullScreen);
        display.Do("key", "alt+Return");
        second.Await(() => Geometry(display, again) == placed);
    }

    /// <summary>The reason is shown in a box that waits to be closed, then told on standard error and kept in the log.</summary>
    /// <returns>The reason.</returns>
    private static string AssertToldInBox(GameProcess game, VirtualDisplay display, TestDevice device, string reason)
    {
        game.CloseMessageBox(display);
        Assert.Equal((1, reason), game.AwaitExit());
        Assert.Contains($"Error: {reason}", File.ReadAllText(device.PathOf("game.log")));
        return reason;
    }

    private static string Geometry(VirtualDisplay display, string window)
    {
        // The shell form prints lines such as X=130, Y=70, WIDTH=600 and HEIGHT=720, which become
        // "130,70 600x720". Lines without an equals sign, such as an empty last one, are dropped.
        Dictionary<string, string> values = display.Do("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return $"{values["X"]},{values["Y"]} {values["WIDTH"]}x{values["HEIGHT"]}";
    }
}
