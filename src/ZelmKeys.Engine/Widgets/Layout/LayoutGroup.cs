namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Places its active children, when it is enabled and again before every frame is drawn. A child that fills the
/// group is a backdrop, and is left alone.
/// </summary>
public abstract class LayoutGroup : Component, ILayout
{
    private readonly List<Transform> _items = [];

    public Insets Padding { get; set; }

    /// <summary>After the game's own late updates, which may still change what is shown.</summary>
    protected internal override int UpdateOrder => 1000;

    /// <summary>The rectangle inside the padding, in local coordinates.</summary>
    protected Rect Inner =>
        new(Transform.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Transform.Size - PaddingSize);

    protected Vector2 PaddingSize => new(Padding.Horizontal, Padding.Vertical);

    /// <summary>Lays out an object and all that is active below it now, innermost first, so that sizes can be read.</summary>
    /// <param name="includeInactive">Whether what is hidden below it is laid out too, as it would be if it showed.</param>
    public static void Rebuild(INode root, bool includeInactive = false)
    {
        foreach (SceneObject child in root.Object.Children)
        {
            if (child.IsActive || includeInactive)
            {
                Rebuild(child, includeInactive);
            }
        }

        ArrangeObject(root.Object);
    }

    public void Arrange()
    {
        _items.Clear();
        IReadOnlyList<SceneObject> children = Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            bool isBackdrop = child.Transform.AnchorMax - child.Transform.AnchorMin == Vector2.One;
            if (child.IsActive && !isBackdrop && child.Get<LayoutElement>() is not { IsIgnored: true })
            {
                _items.Add(child.Transform);
            }
        }

        Arrange(_items);
    }

    /// <summary>Lets an item settle its own size.</summary>
    protected static void ArrangeObject(SceneObject item)
    {
        IReadOnlyList<Component> components = item.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayout layout and Component { Enabled: true })
            {
                layout.Arrange();
            }
        }
    }

    protected static void PutBottomLeftAt(Transform item, Vector2 corner) => item.LocalPosition = corner + (item.Size * item.Pivot);

    protected abstract void Arrange(List<Transform> items);

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();
}
