/*
 * Counts its own pad's catches and animates the slider to match. The count is separate from that
 * of PadAbsorbMaterial, which does the crediting; both listen to the same event and are reset from
 * the same setting. On a full bar the count restarts at once, while the slider stays up until a
 * delayed call empties it.
 */
namespace ZelmKeys.Gameplay;

/// <summary>The small bar under a pad that fills towards its next material.</summary>
public sealed class PadAbsorptionBar : Component
{
    private const float FillSeconds = 0.15f;

    /// <summary>Seconds of real time for which a full bar is shown.</summary>
    private const float ResetDelay = 0.25f;

    /// <summary>The wait before a full bar empties.</summary>
    private Tween? _sliderTween;

    private int _maxValue = 1;
    private int _curValue;

    public required CatIndex Index { get; init; }

    public required Slider Slider { get; init; }

    public required AnimatedUI AnimatedUI { get; init; }

    public required MoveUpAndDown MoveAnim { get; init; }

    public void Show()
    {
        AnimatedUI.Appear();
        MoveAnim.Play();
    }

    public void Hide()
    {
        AnimatedUI.Disappear();
        MoveAnim.Stop();
    }

    public void SetMaxAbsorption(int maxAbsorption)
    {
        (_maxValue, _curValue) = (maxAbsorption, 0);
        // For a maximum of zero or less the slider keeps its former range.
        if (maxAbsorption > 0)
        {
            Slider.MaxValue = maxAbsorption;
        }
    }

    public void ResetSlider(int max)
    {
        Slider.Value = 0;
        SetMaxAbsorption(max);
    }

    public void AbsorbTileProgress(int add)
    {
        _curValue += add;
        // The slider can stand above the count when a catch interrupts its emptying: stopped at 3
        // with a count of 1, it drops to 0 and grows from there instead of sliding backwards.
        if (Slider.Value > _curValue)
        {
            Slider.Value = 0;
        }

        Slider.TweenValue(_curValue, FillSeconds);
        if (_curValue >= _maxValue)
        {
            _curValue = 0;
            _sliderTween = Tween.DelayedCall(ResetDelay, () => Slider.TweenValue(0, FillSeconds), this);
        }
    }

    protected override void OnEnable() => EatableObject.OnNoteAbsorb += OnNoteAbsorb;

    protected override void OnDisable() => EatableObject.OnNoteAbsorb -= OnNoteAbsorb;

    private void OnNoteAbsorb(CatIndex catIndex, ScoringType scoringType)
    {
        if (catIndex != Index)
        {
            return;
        }

        // A catch during the wait cuts it short, or the delayed call would wipe out the new
        // progress.
        if (_sliderTween is { IsActive: true })
        {
            _sliderTween.Kill();
            Slider.Value = 0;
        }

        // Ends a fill or an emptying still under way, so that two tweens don't write the same
        // value.
        Tweens.Kill(Slider);
        AbsorbTileProgress(1);
    }
}
