namespace ZelmKeys.Engine.Scenes;

/// <summary>Calls the running components at each step of a frame, and carries out deferred destruction.</summary>
internal static class Lifecycle
{
    private static readonly Queue<Component> AwaitingFirstFrame = new();
    private static readonly Queue<SceneObject> Doomed = new();
    private static readonly UpdateList Updates = new("Update", listing: 1, static component => component.RunUpdate());
    private static readonly UpdateList LateUpdates = new("LateUpdate", listing: 2, static component => component.RunLateUpdate());

    public static void Enlist(Component component)
    {
        if (!component.HasHadFirstFrame)
        {
            AwaitingFirstFrame.Enqueue(component);
        }

        Updates.Add(component);
        LateUpdates.Add(component);
    }

    public static void Doom(SceneObject sceneObject) => Doomed.Enqueue(sceneObject);

    public static void RunFirstFrames()
    {
        while (AwaitingFirstFrame.TryDequeue(out Component? component))
        {
            if (component.IsRunning && !component.HasHadFirstFrame)
            {
                Log.Guard(component, static first => first.RunFirstFrame());
            }
        }
    }

    public static void RunUpdates() => Updates.Run();

    public static void RunLateUpdates() => LateUpdates.Run();

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out SceneObject? sceneObject))
        {
            sceneObject.DestroyNow();
        }
    }
}
