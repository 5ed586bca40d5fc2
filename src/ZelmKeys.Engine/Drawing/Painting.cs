using SkiaSharp;

namespace ZelmKeys.Engine.Drawing;

/// <summary>A picture that waits for a painting thread, which draws it into its region.</summary>
internal sealed class Painting(TextureRegion region, Action<SKCanvas> draw)
{
    private int _isTaken;

    public TextureRegion Region { get; } = region;

    public Action<SKCanvas> Draw { get; } = draw;

    /// <summary>Whether it stands in the queue of pictures that go first.</summary>
    public bool IsHurried { get; set; }

    /// <summary>True for the one thread that is to paint it.</summary>
    public bool TryTake() => Interlocked.Exchange(ref _isTaken, 1) == 0;
}
