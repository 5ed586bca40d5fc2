using System.Runtime.InteropServices;

namespace ZelmKeys.Desktop;

/// <summary>The few calls that go past MonoGame to the SDL2 it ships.</summary>
internal static unsafe partial class Sdl
{
    public const string Library = "SDL2";

    private const uint VideoSubsystem = 0x20;
    private const uint ErrorMessageBox = 0x10;
    private const uint MinimisedWindow = 0x40;

    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    public static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>False where the environment must name a display, and names none.</summary>
    public static bool IsDisplayNamed =>
        !OperatingSystem.IsLinux() || Array.Exists(DisplayVariables, name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });

    public static bool HasDisplay()
    {
        if (!IsDisplayNamed)
        {
            return false;
        }

        // When the display does not answer, SDL falls back on a driver that shows nothing.
        return InitSubSystem(VideoSubsystem) == 0 && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not ("offscreen" or "dummy" or "evdev");
    }

    /// <summary>Gives the window a square icon of straight RGBA pixels.</summary>
    public static void SetWindowIcon(nint window, int side, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* first = pixels)
        {
            nint surface = CreateSurfaceFrom(first, side, side, 32, side * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    /// <summary>
    /// Shows a message in a box of the system's own, and waits until the player has closed it. False when there is no
    /// display to show it on.
    /// </summary>
    public static bool ShowError(string title, string message) => ShowSimpleMessageBox(ErrorMessageBox, title, message, 0) == 0;

    /// <summary>Brings the window back from the task bar if it is there, puts it above the others, and gives it the focus.</summary>
    public static void BringToFront(nint window)
    {
        if ((GetWindowFlags(window) & MinimisedWindow) != 0)
        {
            RestoreWindow(window);
        }

        RaiseWindow(window);
    }

    /// <summary>The desktop's place and size on each display, in pixels.</summary>
    public static List<(int X, int Y, int Width, int Height)> DisplayBounds()
    {
        List<(int X, int Y, int Width, int Height)> displays = [];
        int count = GetNumVideoDisplays();
        Span<int> bounds = stackalloc int[4];
        for (int i = 0; i < count; i++)
        {
            fixed (int* first = bounds)
            {
                if (GetDisplayBounds(i, first) == 0)
                {
                    displays.Add((bounds[0], bounds[1], bounds[2], bounds[3]));
                }
            }
        }

        return displays;
    }

    /// <summary>Tells the system's input method where text is typed, in the window's pixels, to show its choices beside.</summary>
    public static void SetTextInputRect((int X, int Y, int Width, int Height) area)
    {
        Span<int> rect = [area.X, area.Y, area.Width, area.Height];
        fixed (int* first = rect)
        {
            SetTextInputRect(first);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint subsystem);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint context);

    /// <summary>The address of an OpenGL function of the window's driver.</summary>
    public static nint GlFunction(string name) => GetGlFunction(name) is not 0 and var function ? function : throw new EntryPointNotFoundException(name);

    /// <summary>Waits until the window's driver has carried out everything that it was handed, shown or not.</summary>
    public static void FinishDrawing() => ((delegate* unmanaged<void>)GlFunction("glFinish"))();

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetGlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    private static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_RestoreWindow")]
    private static partial void RestoreWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_RaiseWindow")]
    private static partial void RaiseWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    private static partial int GetNumVideoDisplays();

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    private static partial int GetDisplayBounds(int display, int* bounds);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial nint CreateSurfaceFrom(byte* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetTextInputRect")]
    private static partial void SetTextInputRect(int* rect);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);
}
