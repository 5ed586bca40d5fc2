namespace ZelmKeys.UI;

/// <summary>Relates a canvas to the screen, and shrinks chosen objects on a screen that is wider than it was laid out for.</summary>
public sealed class CanvasUtil : Component
{
    public IReadOnlyList<Transform> AffectedByRatio { get; init; } = [];

    /// <summary>Canvas units to a unit of the screen.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The screen's height to width, relative to the canvas's.</summary>
    public float RatioScale { get; private set; } = 1;

    internal void Fit(Vector2 screen)
    {
        Vector2 factors = Viewport.Size / screen;
        ScaleFactor = Math.Min(factors.X, factors.Y);
        RatioScale = factors.X / factors.Y;
        if (RatioScale < 1)
        {
            foreach (Transform affected in AffectedByRatio)
            {
                affected.LocalScale = new Vector2(RatioScale);
            }
        }
    }

    // The window letterboxes the view and reports pointers in its units, so the view is the screen.
    protected override void FirstFrame() => Fit(Viewport.Size);
}
