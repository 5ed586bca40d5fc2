using System.Runtime.InteropServices;

namespace ZelmKeys.Desktop;

/// <summary>
/// A window as the X server has it. SDL takes a size that it asked for, such as the display's for full screen, as given
/// at once, but the window manager gives it a while later, or another one; until then the window's pixels are those of
/// its old size, and a picture drawn for the new one would be cut off at the top.
/// </summary>
internal static unsafe partial class X11Window
{
    private const string Library = "libX11.so.6";

    // What SDL_GetWindowWMInfo fills in: its version, the window system, and that system's handles from the eighth byte.
    private const int InfoBytes = 128;
    private const int SystemAt = 4;
    private const int DisplayAt = 8;
    private const int WindowAt = 16;
    private const uint X11System = 2;

    // What XChangeWindowAttributes is given: the attributes' structure, whose bit gravity lies at the 32nd byte.
    private const int AttributeBytes = 128;
    private const int BitGravityAt = 32;
    private const nuint BitGravityMask = 1 << 4;
    private const int NorthWestGravity = 1;

    // How many columns the background mirrors at a time.
    private const int MirroredStrip = 8;

    // What XCreateWindow is given for a window that shows its parent's background: that background's place in the
    // attributes' structure, and the values that say so.
    private const nuint BackgroundPixmapMask = 1 << 0;
    private const nint ParentRelative = 1;
    private const int CopyFromParent = 0;
    private const uint InputOutput = 1;

    // The farthest that a window reaches on an X server, whose places are 16-bit numbers.
    private const int Farthest = short.MaxValue;

    /// <summary>The X display and window of an SDL window; null where X does not show it.</summary>
    public static (nint Display, nint Window)? Of(nint sdlWindow)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        byte* info = stackalloc byte[InfoBytes];
        new Span<byte>(info, InfoBytes).Clear();
        GetVersion(info);
        if (GetWindowWMInfo(sdlWindow, info) == 0 || *(uint*)(info + SystemAt) != X11System)
        {
            return null;
        }

        return (*(nint*)(info + DisplayAt), *(nint*)(info + WindowAt));
    }

    /// <summary>The window's size inside its border, in pixels, as the X server has it now; null if it cannot say.</summary>
    public static (int Width, int Height)? SizeOf((nint Display, nint Window) window) =>
        SizeAndDepthOf(window) is { } answer ? (answer.Width, answer.Height) : null;

    private static (int Width, int Height, uint Depth, nint Root)? SizeAndDepthOf((nint Display, nint Window) window)
    {
        nint root;
        int x, y;
        uint width, height, border, depth;
        try
        {
            return GetGeometry(window.Display, window.Window, &root, &x, &y, &width, &height, &border, &depth) != 0
                ? ((int)width, (int)height, depth, root)
                : null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Has the server keep the window's pixels against its top left when it is resized. Otherwise it forgets them, and
    /// until a picture of the new size is drawn, the window shows its background, or where it has none, what lay there.
    /// </summary>
    public static void KeepPixelsOnResize((nint Display, nint Window) window)
    {
        byte* attributes = stackalloc byte[AttributeBytes];
        new Span<byte>(attributes, AttributeBytes).Clear();
        *(int*)(attributes + BitGravityAt) = NorthWestGravity;
        ChangeWindowAttributes(window.Display, window.Window, BitGravityMask, attributes);
    }

    /// <summary>
    /// Gives the window a background as large as it may grow: its picture as it shows now, and beyond the picture's
    /// right and bottom edges the picture mirrored in them. The server paints that into whatever a window manager adds
    /// to the window at once, so that until a picture of the new size is drawn the edges go on where flat bars would be.
    /// </summary>
    /// <param name="size">The window's size, as its picture has it.</param>
    public static void MirrorPictureAsBackground((nint Display, nint Window) window, (int Width, int Height) size)
    {
        (nint display, nint source) = window;

        // The window may grow as large as the screen, which is its root window's size.
        if (SizeAndDepthOf(window) is not { Depth: var depth, Root: var root } || SizeOf((display, root)) is not { } most)
        {
            return;
        }

        (int width, int height) = (Math.Max(most.Width, size.Width), Math.Max(most.Height, size.Height));

        nint background = CreatePixmap(display, source, (uint)width, (uint)height, depth);
        nint pen = CreateGC(display, source, 0, 0);

        // Parts of the window that another covers copy nothing, and are told of by an event that nobody reads.
        SetGraphicsExposures(display, pen, 0);
        CopyArea(display, source, background, pen, 0, 0, (uint)size.Width, (uint)size.Height, 0, 0);

        // Columns are mirrored in strips of a few, each copied as it is with the strips' order mirrored, since a copy of
        // one column costs the server nearly as much as a copy of many: the mirror is a few columns coarse, which does
        // not show in the moment that it stands.
        for (int x = size.Width; x < width; x += MirroredStrip)
        {
            int strip = Math.Min(MirroredStrip, width - x);
            int from = Mirrored(x + strip - 1, size.Width);
            CopyArea(display, source, background, pen, from, 0, (uint)Math.Min(strip, size.Width - from), (uint)size.Height, x, 0);
        }

        // The rows below the picture are mirrored from the background, which by then goes on past its right edge too.
        for (int y = size.Height; y < height; y++)
        {
            CopyArea(display, background, background, pen, 0, Mirrored(y, size.Height), (uint)width, 1, 0, y);
        }

        SetWindowBackgroundPixmap(display, source, background);
        FreeGC(display, pen);
        FreePixmap(display, background);
        Flush(display);
    }

    /// <summary>
    /// Makes two windows inside the window that show its background, one to cover what lies right of a picture laid
    /// against its top left, and one what lies below it: see <see cref="CoverPast"/>.
    /// </summary>
    public static (nint Right, nint Below) MakeCovers((nint Display, nint Window) window)
    {
        byte* attributes = stackalloc byte[AttributeBytes];
        new Span<byte>(attributes, AttributeBytes).Clear();
        *(nint*)attributes = ParentRelative;
        nint Cover()
        {
            // Made beyond any window's edge, where it covers nothing until it is laid past a picture.
            nint cover = CreateWindow(
                window.Display, window.Window, Farthest - 1, Farthest - 1, 1, 1, 0, CopyFromParent, InputOutput, CopyFromParent, BackgroundPixmapMask, attributes);
            MapWindow(window.Display, cover);
            return cover;
        }

        return (Cover(), Cover());
    }

    /// <summary>
    /// Lays the covers over whatever of the window lies past a picture of that size laid against its top left, as far as
    /// the window may grow, so that only the picture can be drawn into the window and its background shows past it. A
    /// software driver hands the server its pictures in whole tiles of many rows and columns, and at the size that the
    /// window had when the frame was first drawn: in a window that has grown since, or while a picture held at the old
    /// size is shown, the rest of those tiles would stand past the picture as rows and columns of black that nobody drew.
    /// </summary>
    public static void CoverPast((nint Display, nint Window) window, (nint Right, nint Below) covers, (int Width, int Height) picture)
    {
        // A window of no width or height is refused, and the refusal ends the program.
        (int width, int height) = (Math.Max(1, picture.Width), Math.Max(1, picture.Height));
        MoveResizeWindow(window.Display, covers.Right, width, 0, (uint)(Farthest - width), Farthest);
        MoveResizeWindow(window.Display, covers.Below, 0, height, (uint)width, (uint)(Farthest - height));
        Flush(window.Display);
    }

    /// <summary>Paints the covers again with the window's background, as it stands now.</summary>
    public static void ShowBackground((nint Display, nint Window) window, (nint Right, nint Below) covers)
    {
        ClearWindow(window.Display, covers.Right);
        ClearWindow(window.Display, covers.Below);
        Flush(window.Display);
    }

    /// <summary>The place in a picture of that length that one past its end shows, mirrored in the end and again in its start.</summary>
    internal static int Mirrored(int place, int length)
    {
        int period = place % (2 * length);
        return period < length ? period : (2 * length) - 1 - period;
    }

    [LibraryImport(Sdl.Library, EntryPoint = "SDL_GetVersion")]
    private static partial void GetVersion(byte* version);

    [LibraryImport(Sdl.Library, EntryPoint = "SDL_GetWindowWMInfo")]
    private static partial int GetWindowWMInfo(nint window, byte* info);

    [LibraryImport(Library, EntryPoint = "XGetGeometry")]
    private static partial int GetGeometry(nint display, nint drawable, nint* root, int* x, int* y, uint* width, uint* height, uint* border, uint* depth);

    [LibraryImport(Library, EntryPoint = "XChangeWindowAttributes")]
    private static partial int ChangeWindowAttributes(nint display, nint window, nuint mask, byte* attributes);

    [LibraryImport(Library, EntryPoint = "XCreatePixmap")]
    private static partial nint CreatePixmap(nint display, nint drawable, uint width, uint height, uint depth);

    [LibraryImport(Library, EntryPoint = "XFreePixmap")]
    private static partial int FreePixmap(nint display, nint pixmap);

    [LibraryImport(Library, EntryPoint = "XCreateGC")]
    private static partial nint CreateGC(nint display, nint drawable, nuint mask, nint values);

    [LibraryImport(Library, EntryPoint = "XFreeGC")]
    private static partial int FreeGC(nint display, nint gc);

    [LibraryImport(Library, EntryPoint = "XSetGraphicsExposures")]
    private static partial int SetGraphicsExposures(nint display, nint gc, int isOn);

    [LibraryImport(Library, EntryPoint = "XCopyArea")]
    private static partial int CopyArea(nint display, nint source, nint target, nint gc, int x, int y, uint width, uint height, int toX, int toY);

    [LibraryImport(Library, EntryPoint = "XSetWindowBackgroundPixmap")]
    private static partial int SetWindowBackgroundPixmap(nint display, nint window, nint pixmap);

    [LibraryImport(Library, EntryPoint = "XCreateWindow")]
    private static partial nint CreateWindow(
        nint display, nint parent, int x, int y, uint width, uint height, uint border, int depth, uint kind, nint visual, nuint mask, byte* attributes);

    [LibraryImport(Library, EntryPoint = "XMapWindow")]
    private static partial int MapWindow(nint display, nint window);

    [LibraryImport(Library, EntryPoint = "XMoveResizeWindow")]
    private static partial int MoveResizeWindow(nint display, nint window, int x, int y, uint width, uint height);

    [LibraryImport(Library, EntryPoint = "XClearWindow")]
    private static partial int ClearWindow(nint display, nint window);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);
}
