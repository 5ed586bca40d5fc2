using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace ZelmKeys.Desktop.Tests;

/// <summary>An X display of a test's own, whose pixels it can read and on which it can press real keys.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-display-");
    private readonly Process _server;
    private readonly Process? _windowManager;

    // A connection of the test's own to the server, opened when first needed.
    private nint _connection;

    /// <param name="width">In pixels, as is the height.</param>
    /// <param name="isManaged">Whether a window manager frames, places and fills the screen with the windows.</param>
    /// <param name="hasOpenGl">Whether programs can draw on it through OpenGL.</param>
    public VirtualDisplay(int width = 1200, int height = 1200, bool isManaged = false, bool hasOpenGl = true)
    {
        (Width, Height) = (width, height);
        string[] withoutOpenGl = hasOpenGl ? [] : ["-extension", "GLX"];
        _server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset", "-fbdir", _folder.FullName, .. withoutOpenGl]);
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
        if (isManaged)
        {
            _windowManager = Start("openbox");
            AwaitWindowManager();
        }
    }

    public string Name { get; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Runs xdotool on this display, and answers with what it printed.</summary>
    public string Do(params string[] arguments)
    {
        using Process tool = Start("xdotool", arguments);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// Waits until the window manager has taken the display, which it says by numbering its desktops: a window that
    /// opens before then, as a message box does at once, is given no focus.
    /// </summary>
    private void AwaitWindowManager()
    {
        long start = Stopwatch.GetTimestamp();
        while (!int.TryParse(Quietly("xdotool", "get_num_desktops"), out int desktops) || desktops == 0)
        {
            if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromMinutes(1) || _windowManager is { HasExited: true })
            {
                throw new InvalidOperationException("The window manager did not take the display.");
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>A part of the display, in pixels from its top left.</summary>
    public Picture Capture(int left, int top, int width, int height)
    {
        // The server keeps its screen in this file: a header, a colour table, then rows of blue, green, red and a spare byte.
        using var file = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        long start = RandomAccess.GetLength(file) - (Width * Height * 4);
        byte[] rows = new byte[Width * height * 4];
        RandomAccess.Read(file, rows, start + (top * Width * 4));
        uint[] pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = BinaryPrimitives.ReadUInt32BigEndian(rows.AsSpan(((i / width * Width) + left + (i % width)) * 4)) >> 8;
        }

        return new Picture(width, height, pixels);
    }

    /// <summary>
    /// Where a window's inside lies on the display and how large it is, as the server has it now: asked directly, since
    /// a program started to ask would take longer than a picture stays on the screen.
    /// </summary>
    public (int Left, int Top, int Width, int Height) PlaceOf(string window)
    {
        _connection = _connection != 0 ? _connection : XOpenDisplay(Name);
        nint id = nint.Parse(window, CultureInfo.InvariantCulture);
        Assert.NotEqual(0, XGetGeometry(_connection, id, out nint root, out _, out _, out uint width, out uint height, out _, out _));
        Assert.NotEqual(0, XTranslateCoordinates(_connection, id, root, 0, 0, out int left, out int top, out _));
        return (left, top, (int)width, (int)height);
    }

    public void Dispose()
    {
        if (_connection != 0)
        {
            _ = XCloseDisplay(_connection);
        }

        _windowManager?.Kill();
        _windowManager?.WaitForExit();
        _windowManager?.Dispose();
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>Runs a program on this display, and answers with what it printed, keeping what it complains of to itself.</summary>
    private string Quietly(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, Environment = { ["DISPLAY"] = Name } };
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        Task<string> complaints = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = complaints.Result;
        return output.Trim();
    }

    private Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })
        ?? throw new InvalidOperationException($"{program} did not start.");

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern int XTranslateCoordinates(nint display, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);
}
