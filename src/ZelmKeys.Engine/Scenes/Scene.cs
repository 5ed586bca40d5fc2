namespace ZelmKeys.Engine.Scenes;

/// <summary>The live object tree: the roots of the loaded scene and the persistent ones.</summary>
public static class Scene
{
    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Puts a tree into the scene, which wakes it.</summary>
    public static SceneObject Add(SceneObject root)
    {
        root.SetParent(null);
        return root;
    }

    /// <summary>Puts a component into the scene, on a root object of its own.</summary>
    public static T Add<T>(T component)
        where T : Component
    {
        var root = new SceneObject(component.GetType().Name);
        root.Add(component);
        Add(root);
        return component;
    }

    /// <summary>Searches the whole scene, so keep the result.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in RootList)
        {
            root.Collect(found, includeInactive);
        }

        return found;
    }

    internal static void Broadcast(Action<Component> notify)
    {
        foreach (Component component in FindAll<Component>())
        {
            if (component.Object.IsActiveInScene)
            {
                Log.Guard(component, notify);
            }
        }
    }
}
