/*
 * Drives an iterator of waits across frames. Start hands a new routine to the scheduler and at
 * once runs it to its first wait; from then on the scheduler calls Resume, which checks the
 * current wait and lets Advance run the next step. Finishing, stopping and throwing all just clear
 * IsRunning, and the scheduler drops the routine later.
 */
namespace ZelmKeys.Engine.Timing;

/// <summary>Work that goes on over several frames: a component's routine, a delayed call or a waiting task.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _deadline;
    private long _waitingSince;

    private Routine(IEnumerator<Wait> steps, Component? owner)
    {
        _steps = steps;
        Owner = owner;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>Ends it for good. A routine that stops itself runs on to its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal static Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        // Added before its first step runs, so that a routine started inside that step comes after
        // this one in the resume order.
        Scheduler.Add(routine);
        routine.Advance();
        return routine;
    }

    internal static Routine Refused() => new(Enumerable.Empty<Wait>().GetEnumerator(), null) { IsRunning = false };

    internal static Routine After(Wait wait, Action action, Component? owner) => Start(CallAfter(wait, action), owner);

    internal static IEnumerator<Wait> CallAfter(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    internal void Resume(bool endOfFrame)
    {
        // A wait begun in this frame is not checked until a later one; otherwise NextFrame, whose
        // deadline is met from the start, would take no time.
        if (!IsRunning || _wait.IsEndOfFrame != endOfFrame || (!endOfFrame && _waitingSince == Time.Frame))
        {
            return;
        }

        try
        {
            if (_wait.IsOver(_deadline))
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Advance()
    {
        try
        {
            if (!_steps.MoveNext())
            {
                IsRunning = false;
                return;
            }

            _wait = _steps.Current;
            _deadline = _wait.Deadline;
            _waitingSince = Time.Frame;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        IsRunning = false;
        Log.Exception(exception);
    }
}
