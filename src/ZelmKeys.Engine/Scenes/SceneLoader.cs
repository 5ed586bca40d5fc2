namespace ZelmKeys.Engine.Scenes;

/// <summary>Replaces the scene, always at the start of a frame. Persistent roots stay.</summary>
public static class SceneLoader
{
    private static readonly Dictionary<string, Action<SceneObject>> Builders = [];
    private static SceneLoad? _pending;

    /// <summary>Raised with the scene's name once it has woken, before its first frame.</summary>
    public static event Action<string>? Loaded;

    public static string ActiveScene { get; private set; } = "";

    /// <summary>
    /// Names a scene. The builder puts its objects under the one it is given, where they sleep; when it returns they
    /// become the scene's roots and wake in that order.
    /// </summary>
    public static void Register(string name, Action<SceneObject> build) => Builders[name] = build;

    /// <summary>Starts loading a scene, in place of any other load that is under way.</summary>
    public static SceneLoad Load(string name) =>
        _pending = Builders.ContainsKey(name) ? new SceneLoad(name) : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    internal static void Advance()
    {
        if (_pending is not { } load)
        {
            return;
        }

        load.Progress = SceneLoad.Ready;
        if (load.AllowActivation)
        {
            _pending = null;
            Activate(load);
        }
    }

    private static void Activate(SceneLoad load)
    {
        foreach (SceneObject root in Scene.Roots.Where(root => !root.IsPersistent).ToArray())
        {
            root.DestroyNow();
        }

        ActiveScene = load.Name;
        var sleeping = new SceneObject(load.Name);
        Log.Guard(sleeping, Builders[load.Name]);
        foreach (SceneObject root in sleeping.Children.ToArray())
        {
            Scene.Add(root);
        }

        load.Progress = 1;
        Log.Guard(() => Loaded?.Invoke(load.Name));
    }
}
