namespace ZelmKeys.Engine.Drawing;

/// <summary>One rasterised picture on a texture. Its position is in pixels from the texture's top left.</summary>
public sealed class TextureRegion
{
    private volatile bool _isBeingPainted;

    // Its place and the texture's size as the texture coordinates are worked out in, for the four corners of every quad.
    private readonly Vector2 _corner;
    private readonly Vector2 _size;
    private readonly Vector2 _textureSize;

    internal TextureRegion(Texture texture, int x, int y, int width, int height)
    {
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        (_corner, _size, _textureSize) = (new(x, y), new(width, height), new(texture.Width, texture.Height));
    }

    public Texture Texture { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>False once the store has dropped it, for instance after a resize: paint it again.</summary>
    public bool IsValid => !Texture.IsReleased;

    /// <summary>Whether its pixels have reached the host.</summary>
    public bool IsReady { get; internal set; }

    /// <summary>Whether another thread has yet to finish its pixels.</summary>
    internal bool IsBeingPainted
    {
        get => _isBeingPainted;
        set => _isBeingPainted = value;
    }

    internal bool IsOpaque { get; set; }

    /// <summary>The side in pixels of the cells into which the picture is cut when it is trimmed, chosen for the window it is painted for.</summary>
    internal int TrimmingCell { get; } = Trimming.CellFor(Viewport.PixelScale);

    /// <summary>The parts of a large picture that show anything, if it is not to be drawn whole.</summary>
    internal PicturePiece[]? Pieces { get; set; }

    /// <summary>The painting that is to give its pixels, until a thread has painted it.</summary>
    internal Painting? Painting { get; set; }

    /// <summary>The texture coordinates of a point given as fractions of the picture, from its bottom left.</summary>
    internal Vector2 ToTexture(Vector2 fraction) =>
        new((_corner.X + (fraction.X * _size.X)) / _textureSize.X, (_corner.Y + ((1 - fraction.Y) * _size.Y)) / _textureSize.Y);
}
