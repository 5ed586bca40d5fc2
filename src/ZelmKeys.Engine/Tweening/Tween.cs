namespace ZelmKeys.Engine.Tweening;

/// <summary>
/// A change spread over time. It runs from the next frame on, in game time and out-quad unless told otherwise
/// (see <see cref="TweenOptions"/>), and reads its start value only once its delay has passed. It outlives the
/// deactivation of its target, and ends silently when the target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private readonly long _birthFrame = Time.Frame;

    /// <summary>Seconds since the tween was made, its delay included.</summary>
    private double _elapsed;
    private int _cycle;
    private bool _hasBegun;
    private bool _hasEnded;
    private bool _isRewound;
    private bool _isPaused;

    private protected Tween(float seconds, object? target)
    {
        Duration = Math.Max(seconds, 0);
        Target = target;
        Tweens.Add(this);
    }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_isPaused;

    /// <summary>Seconds of one cycle.</summary>
    internal float Duration { get; private protected set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal Curve? EaseCurve { get; set; }

    internal bool UsesRealTime { get; set; }

    internal bool IsSpeedBased { get; set; }

    internal object? Id { get; set; }

    internal object? Target { get; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>A sequence drives this tween, so it is neither stepped nor found by id on its own.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Seconds from the tween's creation to its end.</summary>
    internal double Length => Loops == Forever ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds, object? target = null) =>
        new ValueTween<float>(get, set, end, float.Lerp, static (a, b) => Math.Abs(b - a), seconds, target);

    public static Tween To(Func<int> get, Action<int> set, int end, float seconds, object? target = null) =>
        new ValueTween<int>(get, set, end, LerpWhole, static (a, b) => Math.Abs((float)b - a), seconds, target);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, object? target = null) =>
        new ValueTween<Vector2>(get, set, end, Vector2.Lerp, Vector2.Distance, seconds, target);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds, object? target = null) =>
        new ValueTween<Color>(get, set, end, Color.Lerp, static (_, _) => 1, seconds, target);

    public static Tween Value(float from, float to, float seconds, Action<float> set, object? target = null) =>
        To(() => from, set, to, seconds, target);

    public static Tween Value(int from, int to, float seconds, Action<int> set, object? target = null) =>
        To(() => from, set, to, seconds, target);

    /// <summary>Follows a route of the caller's own from the value read at the start: (start, progress) gives the value.</summary>
    public static Tween Along<T>(Func<T> get, Action<T> set, Func<T, float, T> route, float seconds, object? target = null)
        where T : struct =>
        new ValueTween<T>(get, set, default, (start, _, progress) => route(start, progress), static (_, _) => 1, seconds, target);

    /// <summary>Calls back after some seconds of real time; after 0 seconds means in the next frame.</summary>
    public static Tween DelayedCall(float seconds, Action action, object? target = null) =>
        new Sequence(target).AppendInterval(seconds).InRealTime().OnComplete(action);

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Ends the tween where it stands, or with <paramref name="complete"/> at its end and with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        IsActive = false;
    }

    /// <summary>Jumps to the end and runs the callbacks. A tween that loops for ever has no end, and is left alone.</summary>
    public void Complete()
    {
        if (Loops != Forever && CheckAlive())
        {
            Begin();
            Seek(Length);
        }
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    /// <summary>Puts the start value back and pauses before the delay.</summary>
    public void Rewind()
    {
        if (CheckAlive())
        {
            SeekBack(double.NegativeInfinity);
            _elapsed = 0;
            _isPaused = true;
        }
    }

    internal bool HasKey(object key) => IsActive && !IsNested && (key.Equals(Id) || key.Equals(Target));

    internal void Advance()
    {
        // The time of the frame that made the tween had passed before it was made.
        if (!IsNested && CheckAlive() && !_isPaused && Time.Frame != _birthFrame)
        {
            _elapsed += UsesRealTime ? Time.RealDelta : Time.Delta;
            Seek(_elapsed);
        }
    }

    /// <summary>Moves forwards to a time since the tween's creation, running the callbacks on the way.</summary>
    internal void Seek(double time)
    {
        if (_hasEnded || time < Delay || !CheckAlive())
        {
            return;
        }

        Begin();
        _isRewound = false;
        _hasEnded = time >= Length;
        ShowLooped(time - Delay);
        if (IsActive)
        {
            Updated?.Invoke();
        }

        if (_hasEnded && IsActive)
        {
            // A nested tween stays ready for its sequence's next cycle.
            IsActive = IsNested;
            Completed?.Invoke();
        }
    }

    /// <summary>Moves backwards to a time since the tween's creation, without callbacks.</summary>
    internal void SeekBack(double time)
    {
        if (!_hasBegun || _isRewound || time >= Length || !CheckAlive())
        {
            return;
        }

        _hasEnded = false;
        if (time >= Delay)
        {
            (_cycle, double position) = Locate(time - Delay);
            ShowBackwards(position);
        }
        else
        {
            _cycle = 0;
            ShowBackwards(double.NegativeInfinity);
            _isRewound = true;
        }
    }

    /// <summary>Called once, when the delay has passed.</summary>
    private protected virtual void ReadStart()
    {
    }

    /// <summary>Shows the state at some seconds into a cycle.</summary>
    private protected abstract void Show(double position);

    /// <summary>Shows the state at an earlier position, which is negative for "before the start".</summary>
    private protected virtual void ShowBackwards(double position) => Show(position);

    private static int LerpWhole(int from, int to, float progress) => (int)Math.Round(double.Lerp(from, to, progress));

    private static bool IsDestroyed(object? key) =>
        key is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true } or Transform { Object.IsDestroyed: true };

    private bool CheckAlive()
    {
        IsActive &= !IsDestroyed(Target) && !IsDestroyed(Id);
        return IsActive;
    }

    private void Begin()
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            ReadStart();
            Started?.Invoke();
        }
    }

    private void ShowLooped(double time)
    {
        var (cycle, position) = Locate(_hasEnded ? double.PositiveInfinity : time);
        if (cycle != _cycle)
        {
            // Finish the cycle that was running, so that a sequence skips none of its callbacks.
            ShowInCycle(_cycle, IsBackwards(_cycle) ? double.NegativeInfinity : Duration);
            if (LoopType == LoopType.Restart)
            {
                ShowBackwards(double.NegativeInfinity);
            }

            _cycle = cycle;
        }

        ShowInCycle(cycle, position);
    }

    private void ShowInCycle(int cycle, double position)
    {
        if (IsActive && IsBackwards(cycle))
        {
            ShowBackwards(position);
        }
        else if (IsActive)
        {
            Show(position);
        }
    }

    private (int Cycle, double Position) Locate(double time)
    {
        double cycles = Duration > 0 ? Math.Floor(time / Duration) : Math.Max(Loops, 0);
        bool isOver = Loops != Forever && cycles >= Loops;
        int cycle = isOver ? Loops - 1 : (int)cycles;
        double position = isOver ? Duration : time - (cycles * Duration);
        return (cycle, IsBackwards(cycle) ? Duration - position : position);
    }

    private bool IsBackwards(int cycle) => LoopType == LoopType.Yoyo && cycle % 2 == 1;
}
