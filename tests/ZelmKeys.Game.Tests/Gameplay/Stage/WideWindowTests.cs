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

    // Bands of rows a tenth of the window high, across whose edge the brightness may step by so many levels in most rows:
    // a cut tower or aurora steps by 20 to 35, the floor's lines that turn at the edge by less than 10.
    private const int Band = WindowHeight / 10;
    private const float BandStep = 12;

    // The crowd's heads fill the bottom rows; they are measured in strips of columns as wide.
    private const int CrowdRows = 60;
    private const int CrowdStrip = 60;

    // Where the crowd meets its mirror images: in bands of rows an eighth of the window high, a step across the edge no
    // larger than this many levels, or than so many usual steps between the columns on either side, does not show.
    private const int CrowdBand = WindowHeight / 8;
    private const float FaintStep = 2;
    private const float UsualSteps = 3;
    private const int CrowdNeighbours = 16;
    private const int CrowdMoments = 10;
    private const double CrowdMomentsApart = 0.2;

    /// <summary>The five stages that a player may choose for play.</summary>
    public static TheoryData<string> Stages => ["Default", "Blossom", "Neon", "Reef", "Aurora"];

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
        Picture before = LookAtPlay(host, "Default");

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

    [Theory]
    [MemberData(nameof(Stages))]
    public void In_play_no_band_of_a_stage_steps_at_the_screens_edges(string stage) => TestDevice.Run(host =>
    {
        Picture picture = LookAtPlay(host, stage);

        // A tower, a shrub or a sky that the edge cuts steps in most rows of the band that it fills; the median lets a
        // window or a star that merely stands beside the edge pass.
        var steps = new List<string>();
        foreach ((int outside, int inside) in new[] { (ScreenLeft - 1, ScreenLeft), (ScreenRight, ScreenRight - 1) })
        {
            for (int top = 0; top < WindowHeight; top += Band)
            {
                float step = Median(Enumerable.Range(top, Band).Select(row => Level(picture.Pixel(inside, row)) - Level(picture.Pixel(outside, row))));
                if (Math.Abs(step) > BandStep)
                {
                    steps.Add($"rows {top} to {top + Band} at pixel {inside}: {step:+0.0;-0.0}");
                }
            }
        }

        Assert.True(steps.Count == 0, $"The brightness steps across the screen's edge: {string.Join("; ", steps)}.");
    });

    /// <summary>
    /// Beside the screen the crowd goes on as its mirror images, which must meet it exactly: a head or a raised arm that
    /// reaches past the screen's edge would otherwise lie over its copy's there, or behind it, and the crowd's rows step.
    /// The rows are those of the crowd, in two bands, measured at moments through its cheering.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void In_play_the_crowd_meets_its_mirror_images_at_the_screens_edges_without_a_step(string stage) => TestDevice.Run(host =>
    {
        Picture picture = LookAtPlay(host, stage);
        var steps = new List<string>();
        for (int moment = 0; moment < CrowdMoments; moment++)
        {
            foreach (int top in new[] { WindowHeight - (2 * CrowdBand), WindowHeight - CrowdBand })
            {
                float[] levels = [.. Enumerable.Range(0, WindowWidth).Select(column => BandBrightness(picture, column, top, top + CrowdBand))];
                foreach ((int outside, int inside) in new[] { (ScreenLeft - 1, ScreenLeft), (ScreenRight, ScreenRight - 1) })
                {
                    int left = Math.Min(outside, inside);
                    float jump = Math.Abs(levels[inside] - levels[outside]);
                    float usual = Median(Enumerable.Range(left - CrowdNeighbours, 2 * CrowdNeighbours).Where(x => x != left).Select(x => Math.Abs(levels[x + 1] - levels[x])));
                    if (jump > Math.Max(FaintStep, UsualSteps * usual))
                    {
                        steps.Add($"at {moment * CrowdMomentsApart:0.00} s, rows {top} to {top + CrowdBand} at pixel {inside}: {jump:0.0} levels against a usual {usual:0.00}");
                    }
                }
            }

            host.Advance(CrowdMomentsApart);
            picture = host.Look();
        }

        Assert.True(steps.Count == 0, $"The crowd steps at the screen's edges: {string.Join("; ", steps)}.");
    });

    [Fact]
    public void In_play_the_crowd_goes_on_beside_the_screen_in_the_wings_light() => TestDevice.Run(host =>
    {
        Picture withCrowd = LookAtPlay(host, "Default");
        Renderer crowd = Assert.IsType<BackgroundObjects>(Holder.CurrentObjects).BackgroundFXManager.FanScript!.MeshRenderer;
        crowd.SetActive(false);
        host.Advance(0);
        Picture without = host.Look();

        // The crowd's heads fill the window's bottom rows. Beside the screen they are its mirror images, and darken away
        // from the screen as the wings do.
        float near = Difference(ScreenLeft - CrowdStrip);
        float far = Difference(0);
        Assert.True(near > 3, $"Beside the screen the crowd changes the picture by {near:0.0} levels.");
        Assert.True(far < near * 0.6f, $"At the window's edge the crowd changes it by {far:0.0} levels, and by {near:0.0} beside the screen.");

        float Difference(int left) =>
            Enumerable.Range(left, CrowdStrip).SelectMany(column => Enumerable.Range(WindowHeight - CrowdRows, CrowdRows).Select(row => (column, row)))
                .Average(at => Math.Abs(Level(withCrowd.Pixel(at.column, at.row)) - Level(without.Pixel(at.column, at.row))));
    });

    private static Picture LookAtPlay(HeadlessHost host, string stage)
    {
        host.BootToStage();
        Enter(GameState.Home, GameState.ActionPhase);
        UseTheme(stage);
        Enter(GameState.Playing);
        OpenWideWindow();
        host.Advance(1);
        return host.Look();
    }

    private static void OpenWideWindow()
    {
        float scale = WindowHeight / Viewport.Height;
        Viewport.PixelScale = scale;
        Viewport.Window = new Rect(-ScreenLeft / scale, 0, WindowWidth / scale, Viewport.Height);
    }

    private static bool IsCurtain(Color color) => color.R > color.B && color.R > color.G * 2;

    /// <summary>The mean brightness of a column's rows from the top one to the bottom one, in levels from 0 to 255.</summary>
    private static float BandBrightness(Picture picture, int column, int top, int bottom) =>
        Enumerable.Range(top, bottom - top).Average(row => Level(picture.Pixel(column, row)));

    /// <summary>In levels from 0 to 255.</summary>
    private static float ColumnBrightness(Picture picture, int column) =>
        BandBrightness(picture, column, 0, picture.Height);

    /// <summary>The brightness in levels from 0 to 255.</summary>
    private static float Level(Color color) => Brightness(color) * 255;

    private static float Median(IEnumerable<float> values)
    {
        float[] sorted = [.. values.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }

    private static float Brightness(Color color) => (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
}
