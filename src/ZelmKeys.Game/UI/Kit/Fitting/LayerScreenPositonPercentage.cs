namespace ZelmKeys.UI;

/// <summary>Stretches a layer from the bottom of the screen up to the bar that the singers stand on.</summary>
public sealed class LayerScreenPositonPercentage : Component, IScreenPercentagePosition
{
    private bool _positionSet;

    public required Transform ImageRect { get; init; }

    /// <summary>A share of the screen's height, 0 at the bottom.</summary>
    public float CatScreenPercentage { get; private set; }

    public bool PercentageLoaded { get; private set; }

    public void SetPosition(float catScreenPercentage) => (CatScreenPercentage, PercentageLoaded) = (catScreenPercentage, true);

    // In the first update, when the bar has had its first frame to take its place.
    protected override void Update()
    {
        if (_positionSet)
        {
            return;
        }

        _positionSet = true;
        if (Scene.FindAll<Component>().Find(part => part.Object.Tag == GameplaySceneTesterSetting.SyncBarTag) is { } bar)
        {
            CatScreenPercentage = bar.Transform.ScreenPosition.Y / Viewport.Height;
            ImageRect.Span(Anchor.BottomLeft, new Vector2(1, CatScreenPercentage));
        }
    }
}
