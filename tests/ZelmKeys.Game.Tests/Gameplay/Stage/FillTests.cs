namespace ZelmKeys.Game.Tests;

/// <summary>
/// A frame of a song draws only what shows: the transparent parts of large pictures, and the backdrop where opaque pictures
/// hide it, are left out, and a still stage holds the lanes in its own picture; it looks as it would with every picture
/// drawn whole and every layer on its own.
/// </summary>
public sealed class FillTests
{
    // A channel of a pixel may differ by this many levels, from pictures cut where their smoothing meets, and in so few of
    // the pixels.
    private const int LevelsApart = 8;
    private const double ShareApart = 0.005;

    // The song's frames covered the window four times over when every picture was drawn whole, three times once the
    // transparent parts of large pictures were left out, 2.7 times with the lanes in the stage's picture, and 2.5 times
    // at either size once the pictures painted for a small window were cut in cells as small on the screen and each
    // large quad was drawn only where the opaque ones drawn after it leave it showing.
    private const double MostWindowAreas = 2.6;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void A_songs_frame_looks_the_same_drawing_only_what_shows(int width, int height) => TestDevice.Run(host =>
    {
        OpenWindow(width, height);
        PlayOnTheBusiestStage(host);

        double trimmedAreas = AssertLooksAsDrawnWhole(host);
        Assert.Equal(0, LanesDrawnOnTheirOwn());
        Assert.True(width > height || trimmedAreas <= MostWindowAreas, $"The frame covers the window {trimmedAreas:0.00} times.");
    });

    [Fact]
    public void The_lanes_in_the_stages_picture_go_back_to_their_own_while_a_veil_lies_between() => TestDevice.Run(host =>
    {
        OpenWindow(540, 960);
        PlayOnTheBusiestStage(host);
        host.PressKey(Key.P);
        Assert.Equal(GameState.Paused, State);

        AssertLooksAsDrawnWhole(host);
        Assert.True(LanesDrawnOnTheirOwn() > 0, "The paused song's lanes are drawn by the stage's picture, under the veil.");
    });

    /// <summary>Compares the frame drawn only where it shows with the frame drawn whole, each layer on its own.</summary>
    /// <returns>The window areas of the frame drawn only where it shows.</returns>
    private static double AssertLooksAsDrawnWhole(HeadlessHost host)
    {
        Trimming.IsOn = false;
        Picture whole = host.Look();
        double wholeAreas = WindowAreas.Of(new SceneDrawer().Draw());
        Trimming.IsOn = true;
        Picture trimmed = host.Look();
        double trimmedAreas = WindowAreas.Of(new SceneDrawer().Draw());

        Assert.Equal((whole.Width, whole.Height), (trimmed.Width, trimmed.Height));
        int apart = Enumerable.Range(0, whole.Width * whole.Height)
            .Count(pixel => Apart(whole.Pixel(pixel % whole.Width, pixel / whole.Width), trimmed.Pixel(pixel % whole.Width, pixel / whole.Width)));
        Assert.True(apart <= ShareApart * whole.Width * whole.Height, $"{apart} of {whole.Width * whole.Height} pixels differ by more than {LevelsApart} levels.");
        Assert.True(trimmedAreas < wholeAreas, $"Drawing what shows covers the window {trimmedAreas:0.00} times, drawing all {wholeAreas:0.00} times.");
        return trimmedAreas;
    }

    /// <summary>How many quads of the frame the lanes' and the sync bar's own pictures draw.</summary>
    private static int LanesDrawnOnTheirOwn()
    {
        DrawList list = new SceneDrawer().Draw();
        int count = 0;
        foreach (QuadOwner owner in list.Owners)
        {
            count += owner.Renderer is SpriteRenderer { Sprite.Name: "Art/Stages/Shared/lanes" or "Art/Stages/Shared/sync-bar" } ? 1 : 0;
        }

        return count;
    }

    /// <summary>Sizes the screen and the window around it as the desktop host does, the screen whole pixels of 9:16.</summary>
    private static void OpenWindow(int width, int height)
    {
        int step = Math.Min(width / 9, height / 16);
        (int screenWidth, int screenHeight) = (step * 9, step * 16);
        float scale = screenHeight / Viewport.Height;
        Viewport.PixelScale = scale;
        float left = (width - screenWidth) / 2;
        float below = height - ((height - screenHeight) / 2) - screenHeight;
        Viewport.Window = new Rect(-left / scale, -below / scale, width / scale, height / scale);
    }

    /// <summary>The densest song on a fully built hall, twenty seconds in, as the benchmark plays it.</summary>
    private static void PlayOnTheBusiestStage(HeadlessHost host)
    {
        host.BootPastTutorial();
        ScriptedPlayer player = host.StartOnTheBusiestStage();
        double end = Time.RealNow + 20;
        player.PlayUntil(() => Time.RealNow > end);
    }

    private static bool Apart(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) * 255 > LevelsApart;
}
