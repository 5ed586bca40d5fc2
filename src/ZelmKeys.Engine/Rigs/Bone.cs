namespace ZelmKeys.Engine.Rigs;

/// <summary>One joint of a <see cref="Skeleton"/>. Positions are reference pixels from the rig's origin, y up.</summary>
public sealed class Bone
{
    /// <summary>A watched bone nearer than this many pixels draws the look only part of the way.</summary>
    private const float FullLookDistance = 160f;

    /// <summary>The rate, per second, at which a look catches up with its target.</summary>
    private const float LookRate = 14f;

    private readonly BoneData _setup;
    private readonly int _index;
    private readonly Bone? _parent;
    private Vector2 _look;

    internal Bone(BoneData setup, int index, Bone? parent)
    {
        _setup = setup;
        _index = index;
        _parent = parent;
    }

    public string Name => _setup.Name;

    /// <summary>While set, the bone's place in its parent's space, whatever the animations say.</summary>
    public Vector2? PinnedPosition { get; set; }

    /// <summary>From the bone's space to the rig's, as last posed.</summary>
    public Matrix3x2 Matrix { get; private set; }

    public Vector2 Position => Matrix.Translation;

    internal Bone? Watched { get; set; }

    private Vector2 SetupPosition => new(_setup.X, _setup.Y);

    internal void Place(RigPose pose, float lean, float seconds)
    {
        Matrix3x2 parent = _parent?.Matrix ?? Matrix3x2.Identity;
        Vector2 position = SetupPosition + new Vector2(pose[_index, BoneChannel.X], pose[_index, BoneChannel.Y]);

        // Leaning and looking follow the screen's right, also in a mirrored part of the rig.
        float right = parent.GetDeterminant() < 0f ? -1f : 1f;
        float rotation = _setup.Rotation + pose[_index, BoneChannel.Rotation] + (_setup.Lean * lean * right);
        if (_setup.Look is { } look && Watched is { } watched)
        {
            Vector2 way = watched.PinnedPosition - watched.SetupPosition ?? Vector2.Zero;
            _look = Vector2.Lerp(way / MathF.Max(way.Length(), FullLookDistance), _look, MathF.Exp(-LookRate * seconds));
            position += _look * new Vector2(look.X * right, look.Y);
            rotation += _look.X * right * look.Rotation;
        }

        var scale = new Vector2(_setup.ScaleX * pose[_index, BoneChannel.ScaleX], _setup.ScaleY * pose[_index, BoneChannel.ScaleY]);
        Matrix = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation))
            * Matrix3x2.CreateTranslation(PinnedPosition ?? position)
            * parent;
    }
}
