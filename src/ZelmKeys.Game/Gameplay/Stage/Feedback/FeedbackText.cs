namespace ZelmKeys.Gameplay;

/// <summary>A word that pops up beside a singer. Its tweens carry the text as their id.</summary>
public abstract class FeedbackText : Component
{
    protected const float InSeconds = 0.1f;
    protected const float StaySeconds = 0.3f;
    protected const float OutSeconds = 0.2f;

    private const float PulseSeconds = 0.15f;
    private const float Overshoot = 1.1f;

    public required Label Text { get; init; }

    /// <summary>How far it rises, in local units.</summary>
    public float MoveRange { get; init; } = 1;

    /// <summary>Its scale at rest.</summary>
    public float ScaleMin { get; init; } = 0.5f;

    /// <summary>Its scale at the top of a pulse.</summary>
    public float ScaleMax { get; init; } = 1.5f;

    /// <summary>Pulses until it is hidden or shown anew, growing first.</summary>
    public void ZoomIn() => Text.Transform.TweenScale(ScaleMax, PulseSeconds).WithId(Text).OnComplete(ZoomOut);

    /// <summary>The same pulse, shrinking first.</summary>
    public void ZoomOut() => Text.Transform.TweenScale(ScaleMin, PulseSeconds).WithId(Text).OnComplete(ZoomIn);

    public void Hide()
    {
        Tweens.Kill(Text);
        Text.TweenAlpha(0, InSeconds);
    }

    public void SetColor(Color color) => Text.Color = color;

    /// <summary>Stops the text, and leaves it transparent with a new word.</summary>
    protected void Prepare(string word, float scale)
    {
        Tweens.Kill(Text);
        Text.Text = word;
        Text.Alpha = 0;
        Text.Transform.LocalScale = new Vector2(scale);
    }

    /// <summary>Grows the word out of nothing, lets it stay a moment and fades it.</summary>
    protected void Pop(string word)
    {
        Prepare(word, scale: 0);
        Text.TweenAlpha(1, InSeconds);
        Text.Transform.TweenScale(Overshoot * ScaleMin, InSeconds).WithId(Text);
        Text.Transform.TweenScale(ScaleMin, OutSeconds).WithDelay(StaySeconds).WithId(Text);
        Text.TweenAlpha(0, OutSeconds).WithDelay(StaySeconds);
    }

    protected override void OnDestroy() => Tweens.Kill(Text);
}
