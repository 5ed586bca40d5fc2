namespace ZelmKeys.Gameplay;

/// <summary>A component whose object is recycled by a <see cref="ScenePool{T}"/>.</summary>
public interface IPooled
{
    /// <summary>The pool that made it, if any did.</summary>
    IPool? Pool { get; set; }

    /// <summary>It has been handed out, and its object is active.</summary>
    void OnTakenFromPool();

    /// <summary>It has come back, and its object is about to be switched off.</summary>
    void OnReleaseToPool();

    /// <summary>Leaves the field quietly, in whatever way is its own.</summary>
    void Release();
}
