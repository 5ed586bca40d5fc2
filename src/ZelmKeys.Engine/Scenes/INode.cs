namespace ZelmKeys.Engine.Scenes;

/// <summary>An object or one of its components: either stands for a place in the tree when one is being built.</summary>
public interface INode
{
    SceneObject Object { get; }

    Transform Transform { get; }
}
