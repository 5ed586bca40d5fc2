namespace ZelmKeys.UI;

/// <summary>Runs prompts, popups and reward effects that must not overlap one at a time, first in, first out.</summary>
public static class QueueManager
{
    private static readonly List<QueueAction> QueueActions = [];

    /// <summary>Adds a step. With <paramref name="autoStart"/> it starts at once when nothing is ahead of it.</summary>
    public static void AddActionToQueue(QueueAction action, bool autoStart = true)
    {
        QueueActions.Add(action);
        action.Finished = () => Advance(action);
        if (autoStart && QueueActions.Count == 1)
        {
            action.OnStart();
        }
    }

    /// <summary>Adds a step that starts by itself when its turn comes, and is handed the action that ends it.</summary>
    public static void Enqueue(string name, Action<Action> onStart)
    {
        QueueAction? step = null;
        step = new QueueAction(name, () => onStart(() => step?.OnFinish()));
        AddActionToQueue(step);
    }

    /// <summary>Drops every waiting step for good. A step that is running is not stopped.</summary>
    public static void ClearQueue() => QueueActions.Clear();

    private static void Advance(QueueAction finished)
    {
        QueueActions.Remove(finished);
        if (QueueActions.Count > 0)
        {
            QueueActions[0].OnStart();
        }
    }
}
