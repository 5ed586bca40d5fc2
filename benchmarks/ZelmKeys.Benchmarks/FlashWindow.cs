using System.Runtime.InteropServices;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// A small window of the benchmark's own, over a corner of what is recorded, that turns black or white at times read on
/// the recorder's clock just before and after the display server has drawn each change. How late the recording shows
/// each change is how late it shows everything else that it grabs at the same moments.
/// </summary>
internal sealed partial class FlashWindow : IDisposable
{
    /// <summary>Pixels across and down the window.</summary>
    public const int Size = 8;

    // Changes come this far apart and up to this much more, a share of it that steps round by the golden ratio, so that
    // they fall at every moment between two grabs.
    private const double LeastSecondsBetween = 0.03;
    private const double MoreSecondsBetween = 0.017;
    private const double GoldenStep = 0.6180339887;

    private const string Library = "libX11.so.6";
    private const ulong OverrideRedirect = 1 << 9;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly ulong _black;
    private readonly ulong _white;
    private readonly Thread _thread;
    private readonly List<GrabLatency.Flip> _flips = [];
    private volatile bool _stopping;

    /// <param name="left">Where its left edge lies on the display, in its pixels.</param>
    /// <param name="top">Where its top edge lies.</param>
    private FlashWindow(int left, int top)
    {
        _display = OpenDisplay(null);
        if (_display == 0)
        {
            throw new InvalidOperationException("The flash window could not reach the display.");
        }

        int screen = DefaultScreen(_display);
        (_black, _white) = (BlackPixel(_display, screen), WhitePixel(_display, screen));
        _window = CreateSimpleWindow(_display, RootWindow(_display, screen), left, top, Size, Size, 0, _black, _black);

        // Left alone by the window manager: no frame, no focus taken from the game, and kept where it is put.
        var attributes = new WindowAttributes { OverrideRedirect = 1 };
        ChangeWindowAttributes(_display, _window, OverrideRedirect, ref attributes);
        MapRaised(_display, _window);
        Sync(_display, 0);
        _thread = new Thread(Flash) { IsBackground = true, Name = "Flashes" };
    }

    /// <summary>Opens the window, black, and starts its changes.</summary>
    public static FlashWindow Start(int left, int top)
    {
        var window = new FlashWindow(left, top);
        window._thread.Start();
        return window;
    }

    /// <summary>Ends the changes.</summary>
    /// <returns>Each change, in the order made.</returns>
    public List<GrabLatency.Flip> Stop()
    {
        _stopping = true;
        _thread.Join();
        return _flips;
    }

    public void Dispose()
    {
        if (_thread.IsAlive)
        {
            Stop();
        }

        DestroyWindow(_display, _window);
        CloseDisplay(_display);
    }

    private void Flash()
    {
        bool white = false;
        double next = Recording.ClockNow() + LeastSecondsBetween;
        for (int change = 1; !_stopping; change++)
        {
            double wait = next - Recording.ClockNow();
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            white = !white;
            double before = Recording.ClockNow();
            SetWindowBackground(_display, _window, white ? _white : _black);
            ClearWindow(_display, _window);

            // Its answer comes once the server has drawn the change.
            Sync(_display, 0);
            _flips.Add(new GrabLatency.Flip(before, Recording.ClockNow(), white));
            next += LeastSecondsBetween + (MoreSecondsBetween * (change * GoldenStep % 1));
        }
    }

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport(Library, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport(Library, EntryPoint = "XRootWindow")]
    private static partial nuint RootWindow(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XBlackPixel")]
    private static partial ulong BlackPixel(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XWhitePixel")]
    private static partial ulong WhitePixel(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XCreateSimpleWindow")]
    private static partial nuint CreateSimpleWindow(
        nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, ulong border, ulong background);

    [LibraryImport(Library, EntryPoint = "XChangeWindowAttributes")]
    private static partial int ChangeWindowAttributes(nint display, nuint window, ulong mask, ref WindowAttributes attributes);

    [LibraryImport(Library, EntryPoint = "XMapRaised")]
    private static partial int MapRaised(nint display, nuint window);

    [LibraryImport(Library, EntryPoint = "XSetWindowBackground")]
    private static partial int SetWindowBackground(nint display, nuint window, ulong pixel);

    [LibraryImport(Library, EntryPoint = "XClearWindow")]
    private static partial int ClearWindow(nint display, nuint window);

    [LibraryImport(Library, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(Library, EntryPoint = "XDestroyWindow")]
    private static partial int DestroyWindow(nint display, nuint window);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    /// <summary>The display server's attributes of a window, laid out as its library lays them out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public nuint BackgroundPixmap;
        public nuint BackgroundPixel;
        public nuint BorderPixmap;
        public nuint BorderPixel;
        public int BitGravity;
        public int WindowGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public nint EventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public nuint Colormap;
        public nuint Cursor;
    }
}
