namespace ZelmKeys.UI;

/// <summary>
/// Where a layout starts. The classes beside this one add the pieces: each makes a child of the node it is called on,
/// centred and at its natural size, and returns it to be placed with <see cref="Placement"/>.
/// </summary>
public static class Kit
{
    /// <summary>A canvas on a new root outside the scene.</summary>
    public static Canvas Screen(string name, Sorting layer) => Canvas.AddTo(new SceneObject(name), layer);

    /// <summary>A canvas under another object, such as the scene being built.</summary>
    public static Canvas Screen(this INode parent, string name, Sorting layer) => Canvas.AddTo(parent.Object.Child(name), layer);

    /// <summary>Puts a component on the node's own object.</summary>
    public static T Add<T>(this Component node, T component)
        where T : Component => node.Object.Add(component);

    /// <summary>The node's group opacity, which is added when it has none.</summary>
    public static CanvasGroup Group(this INode node) => node.Object.Get<CanvasGroup>() ?? node.Object.Add(new CanvasGroup());

    public static T Tinted<T>(this T renderer, Color color)
        where T : Renderer
    {
        renderer.Color = color;
        return renderer;
    }
}
