using System.Runtime.InteropServices;

namespace ZelmKeys.Desktop.Tests;

public sealed class X11WindowTests
{
    private const uint Background = 0xFF0000;
    private const uint Drawn = 0x00FF00;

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

    /// <summary>
    /// A software driver hands a picture over in whole tiles, and at the size that the window had when the frame began: in
    /// a window grown meanwhile, the window shows only the picture of the covered size and its background past it, and
    /// once the covers lie past the new size, the whole picture of that size.
    /// </summary>
    [LinuxFact]
    public void Tiles_handed_over_past_the_covered_picture_leave_the_window_its_background()
    {
        using var display = new VirtualDisplay(400, 300);
        nint connection = XOpenDisplay(display.Name);
        try
        {
            nint window = XCreateSimpleWindow(connection, XDefaultRootWindow(connection), 0, 0, 200, 100, 0, 0, Background);
            XMapWindow(connection, window);
            var covers = X11Window.MakeCovers((connection, window));
            X11Window.CoverPast((connection, window), covers, (200, 100));
            XResizeWindow(connection, window, 300, 150);
            HandOver(connection, window, 256, 128);
            Picture grown = display.Capture(0, 0, 300, 150);
            Assert.Equal(
                [Drawn, Drawn, Background, Background, Background],
                [Colour(grown, 0, 0), Colour(grown, 199, 99), Colour(grown, 200, 50), Colour(grown, 10, 100), Colour(grown, 250, 127)]);

            X11Window.CoverPast((connection, window), covers, (300, 150));
            HandOver(connection, window, 320, 192);
            Picture whole = display.Capture(0, 0, 300, 150);
            Assert.Equal([Drawn, Drawn, Drawn], [Colour(whole, 200, 50), Colour(whole, 10, 100), Colour(whole, 299, 149)]);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>Fills the window from its top left as far as a driver's tiles reach, as a picture handed over does.</summary>
    private static void HandOver(nint connection, nint window, uint width, uint height)
    {
        nint pen = XCreateGC(connection, window, 0, 0);
        XSetForeground(connection, pen, Drawn);
        XFillRectangle(connection, window, pen, 0, 0, width, height);
        XFreeGC(connection, pen);
        XSync(connection, 0);
    }

    private static uint Colour(Picture picture, int x, int y)
    {
        Color colour = picture.Pixel(x, y);
        return ((uint)MathF.Round(colour.R * 255) << 16) | ((uint)MathF.Round(colour.G * 255) << 8) | (uint)MathF.Round(colour.B * 255);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint border, nuint borderPixel, nuint backgroundPixel);

    [DllImport("libX11.so.6")]
    private static extern int XMapWindow(nint display, nint window);

    [DllImport("libX11.so.6")]
    private static extern int XResizeWindow(nint display, nint window, uint width, uint height);

    [DllImport("libX11.so.6")]
    private static extern nint XCreateGC(nint display, nint drawable, nuint mask, nint values);

    [DllImport("libX11.so.6")]
    private static extern int XSetForeground(nint display, nint gc, nuint pixel);

    [DllImport("libX11.so.6")]
    private static extern int XFillRectangle(nint display, nint drawable, nint gc, int x, int y, uint width, uint height);

    [DllImport("libX11.so.6")]
    private static extern int XFreeGC(nint display, nint gc);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);
}
