namespace ZelmKeys.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// The input method's choices go beside the caret, which the game places on the screen from its bottom left, and the
    /// window counts from its top left, past any bars beside the screen.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 100, 1800, 10, 44, 50, 38, 5, 22)]
    [InlineData(1080, 1920, 100, 1800, 10, 44, 100, 76, 10, 44)]
    [InlineData(1200, 960, 0, 0, 1080, 1920, 330, 0, 540, 960)]
    [InlineData(540, 1000, 101, 0, 3, 1, 50, 979, 2, 1)]
    public void A_rectangle_of_the_screen_covers_the_window_pixels_under_it(
        int windowWidth, int windowHeight, float x, float y, float width, float height, int left, int top, int across, int down)
    {
        Letterbox view = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal((left, top, across, down), view.ToWindow(new Rect(x, y, width, height)));
    }
}
