namespace ZelmKeys.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. The sequence takes over what it is given: set a tween's delay and
/// loops before adding it, and choose the clock and the id on the sequence.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>In order of their start, so that each reads what the earlier ones left.</summary>
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastAppendStart;

    internal Sequence(object? target)
        : base(0, target)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>Adds a tween at some seconds from the sequence's start.</summary>
    public Sequence Insert(float start, Tween tween)
    {
        if (tween.Loops == Forever || tween.IsSpeedBased)
        {
            throw new ArgumentException("A tween in a sequence needs a known length.", nameof(tween));
        }

        tween.IsNested = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start + step.Tween.Delay <= start + tween.Delay) + 1, (start, tween));
        Duration = Math.Max(Duration, (float)(start + tween.Length));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(DelayedCall(0, callback));

    public Sequence InsertCallback(float at, Action callback) => Insert(at, DelayedCall(0, callback));

    private protected override void Show(double position)
    {
        for (int i = 0; i < _steps.Count && IsActive; i++)
        {
            var (start, tween) = _steps[i];

            // Judged in the precision that the starts were added up in, so a step always ends before its successor begins.
            bool isOver = position >= (float)(start + tween.Length);
            tween.Seek(isOver ? tween.Length : position - start);
        }
    }

    private protected override void ShowBackwards(double position)
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween.SeekBack(position - _steps[i].Start);
        }
    }
}
