using System.Diagnostics;
using ZelmKeys.Core;
using static ZelmKeys.Desktop.Tests.TutorialPlay;

namespace ZelmKeys.Desktop.Tests;

/// <summary>The real window in a landscape shape: the screen in its middle, and the picture going on past it as one.</summary>
public sealed class WideWindowTests
{
    // Home's Play button, in reference pixels from the screen's bottom left.
    private static readonly Vector2 PlayButton = new(923, 373);

    // How long a screen may take to come in whole, once the game has said that it is there.
    private static readonly TimeSpan Arrival = TimeSpan.FromSeconds(30);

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

        game.Await(() => Analytics(device).Contains("fn_game_start"));
        (int x, int y, _, _) = Letterbox.Fit(width, height).ToWindow(new Rect(PlayButton, Vector2.One));
        game.Await(() =>
        {
            display.Do("mousemove", $"{x}", $"{y}", "click", "1");
            return Waited(() => Analytics(device).Contains("song_ap"), TimeSpan.FromSeconds(3));
        });
        AssertWhole(Look, "The song start");

        game.Await(() =>
        {
            display.Do("key", "space");
            return Waited(() => Analytics(device).Contains("song_start"), TimeSpan.FromSeconds(1));
        });
        display.Do("key", "p");
        AssertWhole(Look, "The pause");
    }

    /// <summary>
    /// Waits for a picture that goes on past the screen without a step, as the screen's backdrop for the window's size
    /// may still be painted when it comes in, and checks that the next one a moment later does too.
    /// </summary>
    private static void AssertWhole(Func<Picture> look, string what)
    {
        List<string> steps = [];
        Waited(() => (steps = Seams.Steps(look())).Count == 0, Arrival);
        Assert.True(steps.Count == 0, $"{what} steps at the screen's edges: {string.Join("; ", steps)}.");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        steps = Seams.Steps(look());
        Assert.True(steps.Count == 0, $"{what} steps at the screen's edges a moment later: {string.Join("; ", steps)}.");
    }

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
