namespace ZelmKeys.Engine.Scenes;

/// <summary>A component of which one copy lives at a time. A second copy destroys its object when it wakes, and never runs.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The live copy, for callers that can do without one.</summary>
    public static T? Current => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The live copy, for callers that rely on it.</summary>
    public static T Instance => Current ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    /// <summary>Whether its object, which must then be a root, outlives scene loads.</summary>
    protected virtual bool Persists => false;

    protected sealed override void Wake()
    {
        if (Current is not null)
        {
            Enabled = false;
            Object.Destroy();
            return;
        }

        _instance = (T)this;
        Object.IsPersistent |= Persists;
        WakeInstance();
    }

    protected sealed override void OnDestroy()
    {
        if (_instance == this)
        {
            DestroyInstance();
            _instance = null;
        }
    }

    /// <summary>Waking, for the copy that became the instance.</summary>
    protected virtual void WakeInstance()
    {
    }

    /// <summary>Destruction, for the copy that was the instance.</summary>
    protected virtual void DestroyInstance()
    {
    }
}
