using static ZelmKeys.Game.Tests.StageSteps;

namespace ZelmKeys.Game.Tests;

/// <summary>A landscape window, as a desktop player meets it: the screen in the middle, the stage going on beside it.</summary>
public sealed class WideWindowTests
{
    // A window of 1280 by 720 pixels, whose 9:16 screen is 405 pixels wide from pixel 437.
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const int ScreenLeft = 437;
    private const int ScreenRight = ScreenLeft + 405;

    [Fact]
    public void Home_is_one_picture_whose_columns_go_on_past_the_screens_edges_without_a_step() => TestDevice.Run(host =>
    {
        host.BootToHome();
        OpenWideWindow();
        host.Advance(1);
        Picture picture = host.Look();

        // Columns near an edge differ by next to nothing: the step between the two beside the edge must be no larger.
        foreach (int edge in new[] { ScreenLeft, ScreenRight })
        {
            float across = Math.Abs(ColumnBrightness(picture, edge) - ColumnBrightness(picture, edge - 1));
            Assert.True(across <= 2, $"The columns' mean brightness jumps by {across:0.0} levels at pixel {edge}.");
        }
    });

    [Fact]
    public void In_play_the_stages_frame_stands_at_the_windows_edges_and_a_catch_bursts_past_the_screens() => TestDevice.Run(host =>
    {
        host.BootToStage();
        Enter(GameState.Home, GameState.ActionPhase);
        UseTheme("Default");
        Enter(GameState.Playing);
        OpenWideWindow();
        host.Advance(1);
        Picture before = host.Look();

        // The curtains are deep red, 60 pixels in from the edge where they hang, high up.
        Assert.True(IsCurtain(before.At(Viewport.Window.Left + 60, 1500)), $"At the window's edge: {before.At(Viewport.Window.Left + 60, 1500)}");
        Assert.False(IsCurtain(before.At(60, 1500)), $"At the screen's edge: {before.At(60, 1500)}");

        // A burst in the outer left lane lights the wing beside it.
        Vector2 lane = Camera.Main.ScreenToWorld(new Vector2(135, Viewport.Height - 1152));
        VFXManager.SpawnNoteScoringVFXAtCoordinate(ParticleSystemControlType.EatShortNoteLeft, lane, ScoringType.Perfect);
        host.Advance(0.1);
        Color beside = host.Look().At(-5, Viewport.Height - 1152);
        Color dark = before.At(-5, Viewport.Height - 1152);
        Assert.True(Brightness(beside) > Brightness(dark) + 0.2f, $"Beside the screen {beside} against {dark} before the catch.");
    });

    private static void OpenWideWindow()
    {
        float scale = WindowHeight / Viewport.Height;
        Viewport.PixelScale = scale;
        Viewport.Window = new Rect(-ScreenLeft / scale, 0, WindowWidth / scale, Viewport.Height);
    }

    private static bool IsCurtain(Color color) => color.R > color.B && color.R > color.G * 2;

    /// <summary>In levels from 0 to 255.</summary>
    private static float ColumnBrightness(Picture picture, int column) =>
        Enumerable.Range(0, picture.Height).Average(row => Brightness(picture.Pixel(column, row))) * 255;

    private static float Brightness(Color color) => (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
}
