namespace ZelmKeys.Engine.Drawing;

/// <summary>The orthographic view of the world. Canvases do not depend on it.</summary>
public sealed class Camera : Component
{
    private static readonly Camera Fallback = new SceneObject(nameof(Camera)).Add(new Camera());
    private static Camera? _main;

    /// <summary>The camera enabled last; with none, one that looks at the origin.</summary>
    public static Camera Main => _main is { IsRunning: true } ? _main : Fallback;

    /// <summary>Half the height that it shows, in world units.</summary>
    public float OrthographicSize { get; set; } = Viewport.Height / Viewport.PixelsPerUnit / 2;

    /// <summary>Width over height.</summary>
    public float Aspect => Viewport.Width / Viewport.Height;

    /// <summary>The part of the world that it shows.</summary>
    public Rect VisibleRect => Rect.FromCenter(Transform.Position, Viewport.Size / Zoom);

    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Transform.Position) * Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(Viewport.Size / 2);

    private float Zoom => Viewport.Height / (2 * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world) => ((world - Transform.Position) * Zoom) + (Viewport.Size / 2);

    public Vector2 ScreenToWorld(Vector2 screen) => ((screen - (Viewport.Size / 2)) / Zoom) + Transform.Position;

    /// <summary>The world y at a share of the screen's height: 0 is its foot, 1 its top.</summary>
    public float WorldHeightOf(float screenShare) => ScreenToWorld(new Vector2(0, Viewport.Height * screenShare)).Y;

    protected override void OnEnable() => _main = this;
}
