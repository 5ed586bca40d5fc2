namespace ZelmKeys.Services;

/// <summary>
/// Keeps the start-up picture in front of "Main" while it wakes and its pictures are painted, so that home comes whole
/// and at once, and no frame of it stalls. The picture and its art go once a frame has shown "Main" complete.
/// </summary>
internal sealed class SplashCover : Component
{
    /// <summary>Home shows after this many seconds at the latest, painted or not.</summary>
    private const float LongestCover = 3;

    private long _mainFrame = -1;
    private double _mainTime;

    /// <summary>Whether the start-up picture still hides the game.</summary>
    public static bool IsCovering { get; private set; }

    public required Canvas Canvas { get; init; }

    protected override void Wake()
    {
        // It outlives the scene that it belongs to, whose other objects go when "Main" comes in.
        Object.IsPersistent = true;
        IsCovering = true;
        SceneLoader.Loaded += Cover;
    }

    protected override void LateUpdate()
    {
        if (_mainFrame >= 0 && (TextureStore.IsWholeSince(_mainFrame) || Time.RealNow - _mainTime > LongestCover))
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        SceneLoader.Loaded -= Cover;
        IsCovering = false;
        SplashSceneLayout.UnloadArt();
    }

    private void Cover(string scene)
    {
        if (scene == GameScenes.Main)
        {
            Canvas.Sorting = Layers.Loading;
            (_mainFrame, _mainTime) = (Time.Frame, Time.RealNow);
        }
    }
}
