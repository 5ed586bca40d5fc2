namespace ZelmKeys.Desktop.Tests;

public sealed class X11WindowTests
{
    /// <summary>
    /// Where a window grows, its background shows the picture mirrored in its edge: the first place past the edge shows
    /// the picture's last, and past twice its length the picture starts again, mirrored in its start.
    /// </summary>
    [Theory]
    [InlineData(1920, 1920, 1919)]
    [InlineData(1927, 1920, 1912)]
    [InlineData(3839, 1920, 0)]
    [InlineData(3840, 1920, 0)]
    [InlineData(3841, 1920, 1)]
    [InlineData(1, 1, 0)]
    public void A_place_past_the_pictures_end_shows_the_place_mirrored_in_it(int place, int length, int shown) =>
        Assert.Equal(shown, X11Window.Mirrored(place, length));
}
