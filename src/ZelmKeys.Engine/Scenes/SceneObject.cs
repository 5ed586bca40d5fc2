namespace ZelmKeys.Engine.Scenes;

/// <summary>
/// A node of the object tree, carrying components. A new object is outside the scene, where nothing wakes: build its
/// tree there, then give it to <see cref="Scene.Add(SceneObject)"/> or to a parent in the scene.
/// </summary>
public sealed class SceneObject : INode
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _isDoomed;

    public SceneObject(string name, bool active = true)
    {
        Name = name;
        IsActive = active;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order. Walk it by index where an allocation matters.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool IsActive { get; private set; }

    /// <summary>In the scene and active, as are all its parents.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this object, if it is a root, outlives a scene load.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The place among the parent's children. Setting it clamps, so <see cref="int.MaxValue"/> is the last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings })
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    SceneObject INode.Object => this;

    internal bool IsSceneRoot { get; private set; }

    /// <summary>The children, for walks of the whole tree in every frame, which read them by index.</summary>
    internal List<SceneObject> ChildList => _children;

    /// <summary>Its draw modifiers in the order of its components, or null where it has none.</summary>
    internal List<DrawModifier>? DrawModifiers { get; private set; }

    /// <summary>Its renderers in the order of its components, or null where it has none.</summary>
    internal List<Renderer>? Renderers { get; private set; }

    /// <summary>Adds a component, which wakes at once if the object is active in the scene.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (component is DrawModifier modifier)
        {
            (DrawModifiers ??= []).Add(modifier);
        }

        if (component is Renderer renderer)
        {
            (Renderers ??= []).Add(renderer);
        }
        component.Refresh();
        return component;
    }

    /// <summary>Makes an empty object as the last child.</summary>
    public SceneObject Child(string name, bool active = true)
    {
        var child = new SceneObject(name, active);
        child.SetParent(this);
        return child;
    }

    /// <summary>Switches the object and its children on or off, before returning.</summary>
    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            RefreshActivity();
        }
    }

    /// <summary>Makes it the parent's last child; with no parent, a root of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"{Name} cannot be put inside itself.");
        }

        Pose? pose = keepWorldPose ? Transform.WorldPose : null;
        Detach();
        Parent = parent;
        IsSceneRoot = parent is null;
        (parent?._children ?? Scene.RootList).Add(this);
        Transform.Invalidate();
        if (pose is { } kept)
        {
            Transform.WorldPose = kept;
        }

        RefreshActivity();
    }

    public bool IsDescendantOf(SceneObject ancestor) => Parent is not null && (Parent == ancestor || Parent.IsDescendantOf(ancestor));

    /// <summary>Destroys the object and its children at the end of the frame. It may be asked for twice.</summary>
    public void Destroy()
    {
        if (!_isDoomed)
        {
            _isDoomed = true;
            Lifecycle.Doom(this);
        }
    }

    public T? Get<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first match on this object or the nearest parent that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The matches on this object and below it, parents first.</summary>
    public List<T> GetAllInTree<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Collect<T>(List<T> found, bool includeInactive)
    {
        if (IsActive || includeInactive)
        {
            found.AddRange(_components.OfType<T>());
            foreach (SceneObject child in _children)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        MarkDestroyed();
        Detach();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (Component component in _components.ToArray())
        {
            component.NotifyDestroyed();
        }

        foreach (SceneObject child in _children.ToArray())
        {
            child.MarkDestroyed();
        }
    }

    private void Detach()
    {
        (IsSceneRoot ? Scene.RootList : Parent?._children)?.Remove(this);
        IsSceneRoot = false;
    }

    private void RefreshActivity()
    {
        // The whole tree changes first, so that a parent's handler already finds its children active.
        if (MarkActivity())
        {
            RefreshComponents();
        }
    }

    private bool MarkActivity()
    {
        bool active = IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? IsSceneRoot);
        if (active == IsActiveInScene)
        {
            return false;
        }

        IsActiveInScene = active;
        foreach (SceneObject child in _children)
        {
            child.MarkActivity();
        }

        return true;
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].Refresh();
        }

        for (int i = 0; i < _children.Count; i++)
        {
            SceneObject child = _children[i];
            child.RefreshComponents();

            // A handler moved the child, so another stands in its place. Refreshing twice is harmless.
            if (i >= _children.Count || _children[i] != child)
            {
                i = -1;
            }
        }
    }
}
