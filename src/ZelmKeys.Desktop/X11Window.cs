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
    public static (int Width, int Height)? SizeOf((nint Display, nint Window) window)
    {
        nint root;
        int x, y;
        uint width, height, border, depth;
        try
        {
            return GetGeometry(window.Display, window.Window, &root, &x, &y, &width, &height, &border, &depth) != 0
                ? ((int)width, (int)height)
                : null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(Sdl.Library, EntryPoint = "SDL_GetVersion")]
    private static partial void GetVersion(byte* version);

    [LibraryImport(Sdl.Library, EntryPoint = "SDL_GetWindowWMInfo")]
    private static partial int GetWindowWMInfo(nint window, byte* info);

    [LibraryImport(Library, EntryPoint = "XGetGeometry")]
    private static partial int GetGeometry(nint display, nint drawable, nint* root, int* x, int* y, uint* width, uint* height, uint* border, uint* depth);
}
