namespace ZelmKeys.Gameplay;

/// <summary>One of the pictures that are stacked to draw a hold.</summary>
public sealed class LongNoteMidLayer : Component, IPooled
{
    public enum LayerMode
    {
        Layers,
        OneTail,
        None,
    }

    private bool _isUITexture = true;

    public required SpriteRenderer SpriteRenderer { get; init; }

    /// <summary>Setting it also shows or hides the picture.</summary>
    public bool IsUITexture
    {
        get => _isUITexture;
        set
        {
            _isUITexture = value;
            SpriteRenderer.Alpha = value ? 1 : 0;
        }
    }

    public bool IsLogic { get; set; } = true;

    public LayerMode Layer { get; set; }

    public IPool? Pool { get; set; }

    public void OnTakenFromPool() => SpriteRenderer.ClipBelow = null;

    public void OnReleaseToPool()
    {
        _isUITexture = IsLogic = false;
        Layer = LayerMode.None;

        // The blink of a missed hold must not pass to the next one.
        Tweens.Kill(SpriteRenderer);
    }

    public void Release() => this.ReturnOrDestroy();
}
