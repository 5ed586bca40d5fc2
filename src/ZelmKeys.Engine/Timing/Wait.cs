using System.Runtime.CompilerServices;

namespace ZelmKeys.Engine.Timing;

/// <summary>
/// Something to wait for: a routine yields it and an async task awaits it. Every wait but
/// <see cref="EndOfFrame"/> lasts at least until the next frame.
/// </summary>
public readonly struct Wait : INotifyCompletion
{
    // Frame lengths such as 1/60 do not add up exactly, and a wait should not last a frame longer for that.
    private const double Tolerance = 1e-6;

    private readonly Kind _kind;
    private readonly double _amount;
    private readonly Func<bool>? _condition;

    private Wait(Kind kind, double amount = 0, Func<bool>? condition = null)
    {
        _kind = kind;
        _amount = amount;
        _condition = condition;
    }

    private enum Kind
    {
        Frames,
        GameTime,
        RealTime,
        Condition,
        EndOfFrame,
    }

    public static Wait NextFrame => default;

    /// <summary>After the late updates; from there, the end of the next frame.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Part of the awaiter pattern.</summary>
    public bool IsCompleted => false;

    internal bool IsEndOfFrame => _kind == Kind.EndOfFrame;

    /// <summary>The reading of this wait's clock at which it ends, if it starts now.</summary>
    internal double Deadline => Clock + _amount;

    private double Clock => _kind switch
    {
        Kind.GameTime => Time.Now,
        Kind.RealTime => Time.RealNow,
        _ => Time.Frame,
    };

    public static Wait Frames(int count) => new(Kind.Frames, count);

    /// <summary>Game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(double seconds) => new(Kind.GameTime, seconds);

    public static Wait RealSeconds(double seconds) => new(Kind.RealTime, seconds);

    /// <summary>Asks the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public Wait GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => Routine.After(this, continuation, owner: null);

    internal bool IsOver(double deadline) => _condition?.Invoke() ?? Clock + Tolerance >= deadline;
}
