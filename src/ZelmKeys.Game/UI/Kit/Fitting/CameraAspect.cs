namespace ZelmKeys.UI;

/// <summary>Keeps the camera's width on screens of 9:16 and narrower, and its height on wider ones.</summary>
public sealed class CameraAspect : Component
{
    private const float BaseAspect = 9f / 16;

    private float _lastAspect = BaseAspect;

    public required Camera Camera { get; init; }

    /// <summary>The horizontal angle wanted at 9:16, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The vertical angle that gives it on this screen.</summary>
    public float VerticalFieldOfView =>
        float.RadiansToDegrees(2 * MathF.Atan(GetOverAppect() * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2)));

    /// <summary>Half the width wanted at 9:16, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            field = value;
            RefreshCamera();
        }
    } = 5;

    /// <summary>Height over width of the part of the screen that it fits to.</summary>
    public float GetOverAppect() => 1 / Math.Min(_lastAspect, BaseAspect);

    public void RefreshCamera() => Fit(Camera.Aspect);

    internal void Fit(float aspect)
    {
        _lastAspect = aspect;
        Camera.OrthographicSize = GetOverAppect() * OrthographicSize;
    }

    protected override void OnEnable() => RefreshCamera();

    protected override void Update()
    {
        if (Camera.Aspect != _lastAspect)
        {
            RefreshCamera();
        }
    }
}
