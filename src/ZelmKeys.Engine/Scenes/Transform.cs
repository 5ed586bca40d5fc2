namespace ZelmKeys.Engine.Scenes;

/// <summary>
/// Where an object is, and the rectangle it covers. In the world, lengths are world units and the rectangle is usually
/// empty. Under a screen root (a canvas) they are reference pixels, from the bottom left of the screen.
/// </summary>
public sealed class Transform : INode
{
    private static readonly Vector2 Middle = new(0.5f);

    private bool _isStale = true;
    private Rect _rect;
    private Matrix3x2 _toWorld;
    private bool _inScreenSpace;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    /// <summary>Makes the screen this object's parent, as far as geometry goes.</summary>
    public bool IsScreenRoot { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The bottom-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of its own rectangle, as fractions, that it is placed, turned and scaled by.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when the anchors meet.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees anticlockwise.</summary>
    public float LocalRotation { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = GeometricParent?.InverseTransformPoint(value) ?? value;
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public float Rotation
    {
        get => LocalRotation + (GeometricParent?.Rotation ?? 0);
        set => LocalRotation = value - (GeometricParent?.Rotation ?? 0);
    }

    /// <summary>The product of its own and its parents' scales.</summary>
    public Vector2 WorldScale => LocalScale * (GeometricParent?.WorldScale ?? Vector2.One);

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own coordinates, whose origin is the pivot.</summary>
    public Rect Rect => Fresh()._rect;

    /// <summary>The upright bounds of the rectangle in the world, or on the screen under a screen root.</summary>
    public Rect WorldRect => Rect.Transformed(ToWorld);

    public Matrix3x2 ToWorld => Fresh()._toWorld;

    public bool InScreenSpace => Fresh()._inScreenSpace;

    /// <summary>The position in reference pixels, whether it lies in the world or on a canvas.</summary>
    public Vector2 ScreenPosition
    {
        get => InScreenSpace ? Position : Camera.Main.WorldToScreen(Position);
        set => Position = InScreenSpace ? value : Camera.Main.ScreenToWorld(value);
    }

    Transform INode.Transform => this;

    internal Pose WorldPose
    {
        get => new(Position, Rotation, WorldScale);
        set
        {
            Vector2 parentScale = GeometricParent?.WorldScale ?? Vector2.One;
            Position = value.Position;
            Rotation = value.Rotation;
            LocalScale = parentScale.X == 0 || parentScale.Y == 0 ? LocalScale : value.Scale / parentScale;
        }
    }

    private Transform? GeometricParent => IsScreenRoot ? null : Parent;

    private Rect ParentRect => IsScreenRoot ? Viewport.Rect : Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin + ((AnchorMax - AnchorMin) * Pivot));

    /// <summary>A world point in this transform's coordinates; the origin when it is scaled to nothing.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(ToWorld, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal void Invalidate()
    {
        // A fresh transform has only fresh parents, so all below a stale one are stale already.
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        List<SceneObject> children = Object.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Transform.Invalidate();
        }
    }

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            Invalidate();
        }
    }

    private Transform Fresh()
    {
        if (_isStale)
        {
            Vector2 size = AnchorSpan + SizeDelta;
            Matrix3x2 local = new Pose(LocalPosition, LocalRotation, LocalScale).ToMatrix();
            _rect = new Rect(-Pivot * size, size);
            _toWorld = GeometricParent is { } parent ? local * parent.ToWorld : local;
            _inScreenSpace = IsScreenRoot || Parent is { InScreenSpace: true };
            _isStale = false;
        }

        return this;
    }
}
