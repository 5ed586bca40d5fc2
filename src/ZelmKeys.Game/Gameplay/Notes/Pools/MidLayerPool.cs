namespace ZelmKeys.Gameplay;

/// <summary>The pool of the pictures from which holds are drawn.</summary>
public sealed class MidLayerPool() : ScenePool<LongNoteMidLayer>(defaultCapacity: 10)
{
    public LongNoteMidLayer Get(Vector2 worldPosition, SceneObject parent) => Take(parent, worldPosition);
}
