using System.Diagnostics;
using ZelmKeys.Core;
using ZelmKeys.Economy;
using static ZelmKeys.Desktop.Tests.TutorialPlay;

namespace ZelmKeys.Desktop.Tests;

/// <summary>The real window in a landscape shape: the screen in its middle, and the picture going on past it as one.</summary>
public sealed class WideWindowTests
{
    // Home's Play button, in reference pixels from the screen's bottom left.
    private static readonly Vector2 PlayButton = new(923, 373);

    // How long a screen may take to come in whole, once the game has said that it is there.
    private static readonly TimeSpan Arrival = TimeSpan.FromSeconds(30);

    // After a resize, the picture is grabbed this often for this long, as a camera would see it.
    private static readonly TimeSpan GrabEvery = TimeSpan.FromMilliseconds(60);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(2.5);

    // A line of pixels counts as one colour when they differ by no more than this, from 0 to 1; and a bar is at least
    // this many such lines side by side, so that a border of a pixel or two is none.
    private const float FlatLevels = 3 / 255f;
    private const int NarrowestBar = 4;

    private const int MomentPictures = 5;

    // How many moments of play are judged, one after another.
    private const int PlayMoments = 3;
    private static readonly TimeSpan MomentPicturesApart = TimeSpan.FromMilliseconds(250);

    [LinuxTheory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_song_start_and_the_pause_are_dimmed_whole_with_no_step_at_the_screens_edges(int width, int height)
    {
        using var device = new TestDevice();
        File.WriteAllText(device.PathOf("prefs.json"), $$$"""{"int": {"{{{nameof(SettingName.TutorialPassed)}}}": 1} }""");
        new WindowPlace { X = 0, Y = 0, Width = width, Height = height }.Write(device.DataFolder);
        using var display = new VirtualDisplay(width, height);
        using var game = new GameProcess(display.Name, device.DataFolder);
        game.AwaitWindow(display);
        Picture Look() => display.Capture(0, 0, width, height);

        OpenSongStart(game, display, device, width, height);
        AssertWhole(Look, "The song start");

        StartSong(game, display, device);
        Pause(game, display, device);
        AssertWhole(Look, "The pause");
    }

    /// <summary>
    /// In play the stage's lights, crowd and scenery move, past the screen's edges as well as inside them, and the picture
    /// still goes on as one.
    /// </summary>
    [LinuxTheory]
    [InlineData("Default")]
    [InlineData("Blossom")]
    [InlineData("Neon")]
    [InlineData("Reef")]
    [InlineData("Aurora")]
    public void In_play_every_stage_goes_on_past_the_screens_edges_with_no_step(string stage)
    {
        (int width, int height) = (1280, 720);
        using var device = new TestDevice();
        File.WriteAllText(device.PathOf("prefs.json"), $$$"""
            {"int": {"{{{nameof(SettingName.TutorialPassed)}}}": 1}, "string": {"{{{ItemInventoryManager.ThemeInUseKey}}}": "{{{stage}}}"} }
            """);
        new WindowPlace { X = 0, Y = 0, Width = width, Height = height }.Write(device.DataFolder);
        using var display = new VirtualDisplay(width, height);
        using var game = new GameProcess(display.Name, device.DataFolder);
        game.AwaitWindow(display);
        StartPlay(game, display, device, width, height);

        // The stage was painted for the window at the song start already, so play is judged from its first second on, in
        // moments one after another while the crowd cheers and swells with the music.
        var steps = new List<string>();
        for (int moment = 1; moment <= PlayMoments; moment++)
        {
            steps.AddRange(Seams.Steps(Moment(() => display.Capture(0, 0, width, height))).Select(step => $"in moment {moment}, {step}"));
        }

        Assert.True(steps.Count == 0, $"Play on {stage} steps at the screen's edges: {string.Join("; ", steps)}.");
    }

    /// <summary>Presses Play at home, and waits for the song start.</summary>
    private static void OpenSongStart(GameProcess game, VirtualDisplay display, TestDevice device, int width, int height)
    {
        game.Await(() => Analytics(device).Contains("fn_game_start"));
        (int x, int y, _, _) = Letterbox.Fit(width, height).ToWindow(new Rect(PlayButton, Vector2.One));
        game.Await(() =>
        {
            display.Do("mousemove", $"{x}", $"{y}", "click", "1");
            return Waited(() => Analytics(device).Contains("song_ap"), TimeSpan.FromSeconds(3));
        });
    }

    /// <summary>Presses P until the play pauses, which it does only once the song is under way.</summary>
    private static void Pause(GameProcess game, VirtualDisplay display, TestDevice device) =>
        game.Await(() =>
        {
            display.Do("key", "p");
            return Waited(() => Analytics(device).Contains("song_pause"), TimeSpan.FromSeconds(1));
        });

    private static void StartPlay(GameProcess game, VirtualDisplay display, TestDevice device, int width, int height)
    {
        OpenSongStart(game, display, device, width, height);
        StartSong(game, display, device);
    }

    /// <summary>
    /// Widened by its border, and then switched to full screen, which a window manager gives a while later and in steps:
    /// meanwhile the picture is the old one stretched, never one cut off at the top nor flat bars beside or below it, of
    /// the game's colour or of the black or white that the window would show where nothing has been drawn yet.
    /// </summary>
    [LinuxFact]
    public void A_window_widened_or_made_full_screen_in_a_song_shows_no_flat_bars_while_its_new_pictures_are_painted()
    {
        using var device = new TestDevice();
        File.WriteAllText(device.PathOf("prefs.json"), $$$"""{"int": {"{{{nameof(SettingName.TutorialPassed)}}}": 1} }""");
        new WindowPlace { X = 0, Y = 0, Width = 1920, Height = 1080 }.Write(device.DataFolder);
        using var display = new VirtualDisplay(2560, 1200, isManaged: true);
        using var game = new GameProcess(display.Name, device.DataFolder);
        string window = game.AwaitWindow(display);
        display.Do("windowmove", window, "0", "0");
        StartPlay(game, display, device, 1920, 1080);

        display.Do("windowsize", window, "2560", "1080");
        List<string> barred = Barred(display, window);
        display.Do("key", "F11");
        barred.AddRange(Barred(display, window).Select(bar => $"after F11, {bar}"));

        Assert.True(barred.Count == 0, $"Flat bars after the resize: {string.Join("; ", barred)}.");
    }

    /// <summary>
    /// Grabs the display as a camera would for a while, and tells when a person would have seen a bar in the window:
    /// columns of one colour down its upper half, where only the backdrop lies beside the screen, or rows of one colour
    /// across it.
    /// </summary>
    private static List<string> Barred(VirtualDisplay display, string window)
    {
        long start = Stopwatch.GetTimestamp();
        var barred = new List<string>();
        for (int grab = 1; Stopwatch.GetElapsedTime(start) < Watched; grab++)
        {
            // The window is judged where it lay both before and after the grab, since a window manager may move it meanwhile.
            var before = display.PlaceOf(window);
            Picture picture = display.Capture(0, 0, display.Width, display.Height);
            var after = display.PlaceOf(window);
            (int left, int top) = (Math.Max(0, Math.Max(before.Left, after.Left)), Math.Max(0, Math.Max(before.Top, after.Top)));
            int right = Math.Min(display.Width, Math.Min(before.Left + before.Width, after.Left + after.Width));
            int bottom = Math.Min(display.Height, Math.Min(before.Top + before.Height, after.Top + after.Height));
            int[] columns = [.. Enumerable.Range(left, right - left).Where(x => IsFlat(top, top + ((bottom - top) / 2), y => picture.Pixel(x, y)))];
            int[] rows = [.. Enumerable.Range(top, bottom - top).Where(y => IsFlat(left, right, x => picture.Pixel(x, y)))];
            // Lines of one colour here and there, as a dark part of a picture may have, are no bar: a bar is as many side by side.
            if (Math.Max(WidestRun(columns), WidestRun(rows)) >= NarrowestBar)
            {
                Color color = columns.Length > 0 ? picture.Pixel(columns[0], top) : picture.Pixel(left, rows[0]);
                barred.Add($"{Stopwatch.GetElapsedTime(start).TotalSeconds:0.00} s: {Lines(columns)} columns and {Lines(rows)} rows of one colour, "
                    + $"{WidestRun(columns)} and {WidestRun(rows)} side by side, the first of {color.R * 255:0}, {color.G * 255:0}, {color.B * 255:0}");
            }

            // The grabs keep their beat however long one takes to judge, as a camera's would.
            TimeSpan untilNext = (GrabEvery * grab) - Stopwatch.GetElapsedTime(start);
            if (untilNext > TimeSpan.Zero)
            {
                Thread.Sleep(untilNext);
            }
        }

        return barred;
    }

    /// <summary>The most places, in order, that follow one another without a gap.</summary>
    private static int WidestRun(int[] places)
    {
        int widest = 0;
        for (int i = 0, run = 0; i < places.Length; i++)
        {
            run = i > 0 && places[i] == places[i - 1] + 1 ? run + 1 : 1;
            widest = Math.Max(widest, run);
        }

        return widest;
    }

    private static string Lines(int[] places) => places.Length == 0 ? "0" : $"{places.Length} ({places[0]} to {places[^1]})";

    /// <summary>Whether the pixels from one place to another along a line are all of one colour.</summary>
    private static bool IsFlat(int from, int to, Func<int, Color> pixel)
    {
        Color first = pixel(from);
        for (int place = from + 1; place < to; place++)
        {
            Color color = pixel(place);
            if (Math.Abs(color.R - first.R) > FlatLevels || Math.Abs(color.G - first.G) > FlatLevels || Math.Abs(color.B - first.B) > FlatLevels)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Waits for pictures that go on past the screen without a step, as the screen's backdrop for the window's size may
    /// still be painted when it comes in, and checks that those of a moment later do too.
    /// </summary>
    private static void AssertWhole(Func<Picture> look, string what)
    {
        List<string> steps = [];
        Waited(() => (steps = Seams.Steps(Moment(look))).Count == 0, Arrival);
        Assert.True(steps.Count == 0, $"{what} steps at the screen's edges: {string.Join("; ", steps)}.");
        steps = Seams.Steps(Moment(look));
        Assert.True(steps.Count == 0, $"{what} steps at the screen's edges a moment later: {string.Join("; ", steps)}.");
    }

    /// <summary>Pictures of the window over a second.</summary>
    private static List<Picture> Moment(Func<Picture> look) =>
        [.. Enumerable.Range(0, MomentPictures).Select(i =>
        {
            Thread.Sleep(i == 0 ? TimeSpan.Zero : MomentPicturesApart);
            return look();
        })];

    private static bool Waited(Func<bool> condition, TimeSpan patience)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > patience)
            {
                return false;
            }

            Thread.Sleep(100);
        }

        return true;
    }
}
