namespace ZelmKeys.Sdk;

/// <summary>Runs steps one after another. A step is handed the action with which it says that it is done.</summary>
public sealed class ActionQueue
{
    private readonly Queue<Action<Action>> _queue = new();

    public bool IsProcessing { get; private set; }

    /// <summary>Runs when no step is left.</summary>
    public Action? OnComplete { get; set; }

    public void EnqueueAction(params IEnumerable<Action<Action>?> steps)
    {
        if (IsProcessing)
        {
            Logging.LogWarning("queue is processing!");
            return;
        }

        foreach (Action<Action> step in steps.OfType<Action<Action>>())
        {
            _queue.Enqueue(step);
        }
    }

    public void StartQueue()
    {
        IsProcessing = _queue.Count > 0;
        if (IsProcessing)
        {
            _queue.Dequeue()(StartQueue);
        }
        else
        {
            OnComplete?.Invoke();
        }
    }
}
