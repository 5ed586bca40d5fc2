namespace ZelmKeys.Engine.Drawing;

/// <summary>A sheet of premultiplied RGBA pixels, transparent at first. The host holds the pixels; the engine only names it.</summary>
public sealed class Texture
{
    internal Texture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsReleased { get; internal set; }

    /// <summary>Whether it was painted for an earlier pixel scale, and is shown only until its pictures are painted anew.</summary>
    internal bool IsStale { get; set; }

    /// <summary>The frame in which it was last drawn.</summary>
    internal long LastUsed { get; set; }
}
