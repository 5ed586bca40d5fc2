namespace ZelmKeys.Gameplay;

/// <summary>A gradient over the whole view that blends from one set of colours to the next, round and round.</summary>
public sealed class AnimatedGradient : Renderer
{
    // The list draws in one colour a rectangle, so the gradient is made of bands too thin to tell apart.
    private const int Bands = 192;
    private const float FadeSeconds = 0.3f;
    private const float HighlightSeconds = 0.15f;
    private const float ShownAlpha = 0.4f;
    private const float HighlightAlpha = 0.75f;

    private static readonly Color Sand = new(0.9f, 0.81f, 0.54f);

    private double _startTime;

    /// <summary>Seconds for the whole round.</summary>
    public float EffectDuration { get; init; } = 20;

    public GradientRows StartColours { get; init; } = new(Color.Black, Color.Black, Color.Black);

    public GradientRows MidColours { get; init; } = new(Color.Black, Sand, Sand);

    public GradientRows EndColours { get; init; } = new(new Color(0.73f, 0.93f, 0.95f), Sand, new Color(0.13f, 0.41f, 0.51f));

    public GradientRows ColoursAt(float seconds) => (Maths.Repeat(seconds, EffectDuration) / EffectDuration * 3) switch
    {
        < 1 and var third => GradientRows.Lerp(StartColours, MidColours, third),
        < 2 and var third => GradientRows.Lerp(MidColours, EndColours, third - 1),
        var third => GradientRows.Lerp(EndColours, StartColours, third - 2),
    };

    public void ResizeSpriteToScreen() => Transform.LocalScale = Camera.Main.VisibleRect.Size;

    public void Appear() => this.TweenAlpha(ShownAlpha, FadeSeconds);

    public void Disappear() => this.TweenAlpha(0, FadeSeconds);

    public void Highlight() => this.TweenAlpha(HighlightAlpha, HighlightSeconds);

    protected override void Wake() => _startTime = Time.Now;

    protected override void FirstFrame() => ResizeSpriteToScreen();

    protected override void Draw(DrawList list)
    {
        GradientRows rows = ColoursAt((float)(Time.Now - _startTime));
        for (int band = 0; band < Bands; band++)
        {
            float height = ((float)band / Bands) - 0.5f;
            Color color = Color.Lerp(rows.Mid, height < 0 ? rows.Bottom : rows.Top, 2 * MathF.Abs(height));
            list.Solid(new Rect(-0.5f, height, 1, 1f / Bands), color);
        }
    }
}
