namespace ZelmKeys.Game.Tests;

/// <summary>
/// A frame of a song draws only what shows: the transparent parts of large pictures, and the backdrop where opaque pictures
/// hide it, are left out, and it looks as it would with every picture drawn whole.
/// </summary>
public sealed class FillTests
{
    // A channel of a pixel may differ by this many levels, from pictures cut where their smoothing meets, and in so few of
    // the pixels.
    private const int LevelsApart = 8;
    private const double ShareApart = 0.005;

    // The song's frames covered the window four times over when every picture was drawn whole, and three times once the
    // transparent parts of large pictures were left out in cells of 8 pixels.
    private const double MostWindowAreas = 3.1;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void A_songs_frame_looks_the_same_drawing_only_what_shows(int width, int height) => TestDevice.Run(host =>
    {
        OpenWindow(width, height);
        PlayOnTheBusiestStage(host);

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
        Assert.True(width > height || trimmedAreas <= MostWindowAreas, $"The frame covers the window {trimmedAreas:0.00} times.");
    });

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
