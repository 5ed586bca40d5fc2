namespace ZelmKeys.Gameplay;

/// <summary>Scrolls a tiled picture on a canvas, as a square as high as the screen.</summary>
public sealed class PatternScroller : Component
{
    private Vector2 _speed;

    /// <summary>In tiled mode.</summary>
    public required Image Img { get; init; }

    /// <summary>In tiles a second.</summary>
    public void SetSpeed(float x, float y) => _speed = new Vector2(x, y);

    protected override void FirstFrame() => Img.Transform.Size = new Vector2(Viewport.Height);

    protected override void LateUpdate() => Img.TileOffset += _speed * Time.Delta;
}
