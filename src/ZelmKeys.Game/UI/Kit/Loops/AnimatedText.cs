namespace ZelmKeys.UI;

/// <summary>A line of text that scrolls to and fro when it is wider than its box.</summary>
public sealed class AnimatedText : Component
{
    private bool _checkingOnActive = true;
    private Routine? _check;

    /// <summary>Hugs its text, inside the box.</summary>
    public required Label Label { get; init; }

    /// <summary>The visible box.</summary>
    public required Transform Rect { get; init; }

    /// <summary>Where a text that fits lies.</summary>
    public Alignment DefaultAlignment { get; init; } = Alignment.Left;

    /// <summary>Pixels a second.</summary>
    public float Speed { get; init; } = 50;

    /// <summary>How far each end of the text comes into the box before it turns back.</summary>
    public float Margin { get; init; } = 20;

    public void SetText(string text)
    {
        Tweens.Kill(this);
        Label.Text = text;
        Align(DefaultAlignment);
        StartChecking();
    }

    /// <summary>Measures the text in the next frame in which it is active, when its box has been laid out.</summary>
    public void StartChecking()
    {
        _checkingOnActive = true;
        _check?.Stop();
        _check = After(Wait.NextFrame, Check);
    }

    protected override void Wake() => Align(DefaultAlignment);

    protected override void OnEnable()
    {
        Tweens.Resume(this);
        if (_checkingOnActive)
        {
            StartChecking();
        }
    }

    protected override void OnDisable() => Tweens.Pause(this);

    private void Check()
    {
        _checkingOnActive = false;
        Tweens.Kill(this);
        float offset = Label.TextSize.X - Rect.Size.X;
        Align(offset > 0 ? Alignment.Left : DefaultAlignment);
        if (offset > 0)
        {
            Scroll(offset + Margin, toLeft: true);
        }
    }

    private void Scroll(float reach, bool toLeft) =>
        Label.Transform.TweenAnchoredX(toLeft ? -reach : Margin, reach / Speed).WithId(this).OnComplete(() => Scroll(reach, !toLeft));

    private void Align(Alignment alignment)
    {
        Vector2 anchor = alignment switch
        {
            Alignment.Left => Anchor.Left,
            Alignment.Right => Anchor.Right,
            _ => Anchor.Center,
        };
        Label.WithPivot(anchor).At(anchor);
    }
}
