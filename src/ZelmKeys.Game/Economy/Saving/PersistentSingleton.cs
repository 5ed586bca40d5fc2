namespace ZelmKeys.Economy;

/// <summary>A singleton that outlives scene loads, and is created when it is asked for and there is none.</summary>
public abstract class PersistentSingleton<T> : Singleton<T>
    where T : PersistentSingleton<T>, new()
{
    public static bool HasInstance => Current is not null;

    public static new T Instance => Current ?? Create();

    /// <summary>Whether its object leaves its parent on waking, as it must to outlive the parent's scene.</summary>
    public bool UnparentOnAwake { get; init; } = true;

    protected override bool Persists => true;

    protected override void WakeInstance() => InitializeSingleton();

    protected virtual void InitializeSingleton()
    {
        if (UnparentOnAwake)
        {
            Object.SetParent(null);
        }
    }

    private static T Create()
    {
        var root = new SceneObject($"{typeof(T).Name} (Auto-generated)");
        T instance = root.Add(new T());
        Scene.Add(root);
        return instance;
    }
}
