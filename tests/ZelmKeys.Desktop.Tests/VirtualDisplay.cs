using System.Buffers.Binary;
using System.Diagnostics;

namespace ZelmKeys.Desktop.Tests;

/// <summary>An X display of a test's own, whose pixels it can read and on which it can press real keys.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Side = 1200;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-display-");
    private readonly Process _server;

    public VirtualDisplay()
    {
        _server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{Side}x{Side}x24", "-nolisten", "tcp", "-noreset", "-fbdir", _folder.FullName);
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Name { get; } = "";

    /// <summary>Runs xdotool on this display, and answers with what it printed.</summary>
    public string Do(params string[] arguments)
    {
        using Process tool = Start("xdotool", arguments);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>A part of the display, in pixels from its top left.</summary>
    public Picture Capture(int left, int top, int width, int height)
    {
        // The server keeps its screen in this file: a header, a colour table, then rows of blue, green, red and a spare byte.
        using var file = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        long start = RandomAccess.GetLength(file) - (Side * Side * 4);
        byte[] rows = new byte[Side * height * 4];
        RandomAccess.Read(file, rows, start + (top * Side * 4));
        uint[] pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = BinaryPrimitives.ReadUInt32BigEndian(rows.AsSpan(((i / width * Side) + left + (i % width)) * 4)) >> 8;
        }

        return new Picture(width, height, pixels);
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })
        ?? throw new InvalidOperationException($"{program} did not start.");
}
