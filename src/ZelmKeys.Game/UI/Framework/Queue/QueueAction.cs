namespace ZelmKeys.UI;

/// <summary>One step of the <see cref="QueueManager"/>. It holds the queue until its owner calls <see cref="OnFinish"/>.</summary>
public sealed class QueueAction(string actionName, Action? onActionStart)
{
    public string Name { get; } = actionName;

    public bool IsStarted { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>Set by the queue when the step is added.</summary>
    internal Action? Finished { get; set; }

    /// <summary>Starts the step, unless it has started before.</summary>
    public void OnStart()
    {
        if (!IsStarted)
        {
            IsStarted = true;
            onActionStart?.Invoke();
        }
    }

    /// <summary>Ends the step and lets the next one start, unless it has ended before.</summary>
    public void OnFinish()
    {
        if (!IsFinished)
        {
            ForceFinish();
        }
    }

    /// <summary>Ends the step even if it has ended before.</summary>
    public void ForceFinish()
    {
        IsFinished = true;
        Finished?.Invoke();
    }
}
