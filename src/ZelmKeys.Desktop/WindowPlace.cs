using ZelmKeys.Engine.Storage;

namespace ZelmKeys.Desktop;

/// <summary>
/// Where the window was when the game last ran: its place and size as a window, in pixels of the desktop, and whether it
/// filled the screen. It is kept in "window.json" in the data folder.
/// </summary>
internal sealed record WindowPlace
{
    public const string FileName = "window.json";

    // Some of the title bar must stay on a display, or the window could not be dragged back.
    private const int VisibleGrip = 48;

    public int X { get; init; }

    public int Y { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public bool IsFullScreen { get; init; }

    /// <summary>The stored place, when there is one that is usable on these displays.</summary>
    public static WindowPlace? Read(string dataFolder, IReadOnlyList<(int X, int Y, int Width, int Height)> displays)
    {
        WindowPlace? place = AtomicFile.ReadOrSetAside(Path.Combine(dataFolder, FileName), Json.Read<WindowPlace>);
        return place is { Width: > 0, Height: > 0 } && displays.Any(place.IsGripOn) ? place : null;
    }

    public void Write(string dataFolder) => AtomicFile.TryWrite(Path.Combine(dataFolder, FileName), Json.Write(this, indented: true));

    private bool IsGripOn((int X, int Y, int Width, int Height) display) =>
        X + Width > display.X + VisibleGrip && X < display.X + display.Width - VisibleGrip
        && Y >= display.Y && Y < display.Y + display.Height - VisibleGrip;
}
