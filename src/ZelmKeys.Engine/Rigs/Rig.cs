namespace ZelmKeys.Engine.Rigs;

/// <summary>
/// Plays and draws a <see cref="RigData"/>, in the world or on a canvas, with the rig's origin on the object's position.
/// Higher tracks are laid over lower ones. It runs in real time. Tint it with <see cref="Renderer.Color"/>.
/// </summary>
public sealed class Rig : Renderer
{
    private readonly List<Track> _tracks = [];
    private Skeleton? _skeleton;
    private LeanSpring _spring;

    // What it was last rehearsed as: its data, its skin, the scale at which it is drawn, and the pictures' generation, which
    // a new pixel scale or an eviction changes. Rehearsing that again would only look its pictures up, at the cost of
    // drawing every animation through.
    private (RigData Data, RigSkin? Skin, float Scale, long Pictures)? _rehearsed;

    /// <summary>A playing animation reached one of its named events.</summary>
    public event Action<string>? EventReached;

    /// <summary>What it shows. Other data starts afresh: default skin, setup pose, empty tracks and new bones.</summary>
    public RigData? Data
    {
        get => _skeleton?.Data;
        set
        {
            if (value != Data)
            {
                ClearTracks();
                _tracks.Clear();
                _skeleton = value is null ? null : new Skeleton(value);
            }
        }
    }

    public RigSkin? Skin => _skeleton?.Skin;

    /// <summary>
    /// Copies of its pose that are drawn beside it, each placed by its transform about the rig's origin in the pixels of
    /// the list that it is drawn into, whatever its own scale: a crowd that goes on beside the screen in a wide window, and
    /// meets its copies at the screen's edges however it swells with the music. They move as it does, and cost nothing
    /// where they are clipped away.
    /// </summary>
    public IReadOnlyList<Matrix3x2> Echoes { get; set; } = [];

    /// <summary>The speed of its animations; 0 holds them.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>False, and the skin stays, when there is none of that name.</summary>
    public bool SetSkin(string? name)
    {
        if (_skeleton?.Data.FindSkin(name) is not { } skin)
        {
            return false;
        }

        _skeleton.Skin = skin;
        return true;
    }

    /// <summary>In seconds; 0 when there is no such animation.</summary>
    public float GetDuration(string animation) => Data?.GetDuration(animation) ?? 0f;

    /// <summary>Fades from what the track plays into the animation, and drops the track's queue.</summary>
    public void Play(string animation, bool loop = false, int track = 0)
    {
        if (Find(animation) is { } found)
        {
            TrackAt(track)?.Play(found, loop);
        }
    }

    /// <summary>Plays the animation once those before it on the track have ended; a loop ends with its present round.</summary>
    public void Queue(string animation, bool loop = false, int track = 0)
    {
        if (Find(animation) is { } found)
        {
            TrackAt(track)?.Enqueue(found, loop);
        }
    }

    /// <summary>The name of the animation that the track plays or holds.</summary>
    public string? AnimationOn(int track = 0) => track < _tracks.Count ? _tracks[track].Animation?.Name : null;

    /// <summary>Empties the track at once, with no fade.</summary>
    public void ClearTrack(int track) => TrackAt(track)?.Clear();

    public void ClearTracks() => _tracks.ForEach(static track => track.Clear());

    /// <summary>Frees pinned bones, and shows the setup pose until the tracks are next applied.</summary>
    public void SetToSetupPose() => _skeleton?.SetToSetupPose();

    /// <summary>A bone of the present <see cref="Data"/>.</summary>
    public Bone? FindBone(string name) => _skeleton?.FindBone(name);

    /// <summary>Holds a bone that has no parent at a point of the world (or of the canvas); null lets it go.</summary>
    public void PinBone(string name, Vector2? point) =>
        FindBone(name)?.PinnedPosition = point is { } world ? Transform.InverseTransformPoint(world) / UnitsPerPixel : null;

    /// <summary>Starts rasterising the skin's pictures, so that a first smile does not hold up a frame.</summary>
    public void Preload()
    {
        foreach (Sprite sprite in Skin?.Sprites ?? [])
        {
            sprite.Preload();
        }
    }

    protected override void LateUpdate()
    {
        float seconds = Time.RealDelta * MathF.Max(TimeScale, 0f);

        // By index, because an event's handler may add a track or change the data.
        for (int i = 0; i < _tracks.Count; i++)
        {
            _tracks[i].Advance(seconds);
        }

        if (_skeleton is null)
        {
            return;
        }

        _skeleton.Pose.CopyFrom(_skeleton.Data.SetupPose);
        foreach (Track track in _tracks)
        {
            track.Apply(_skeleton.Pose);
        }

        _spring.Follow(Transform.X / UnitsPerPixel, Time.RealDelta);
        _skeleton.PlaceBones(_spring.Lean, Time.RealDelta);
    }

    protected internal override void Draw(DrawList list)
    {
        if (Echoes.Count == 0)
        {
            DrawParts(list, _skeleton);
            return;
        }

        // Each copy is drawn only halfway to its neighbours, so that the parts that reach past its place neither lie over a
        // neighbour's nor show behind them out of order: mirror images then meet exactly, with no step where they do.
        (Matrix3x2 matrix, Rect clip) = (list.Matrix, list.Clip);
        Span<float> origins = stackalloc float[Echoes.Count + 1];
        origins[0] = matrix.Translation.X;
        // By index: a list's enumerator, taken through its interface, would be allocated each frame.
        for (int i = 0; i < Echoes.Count; i++)
        {
            origins[i + 1] = EchoMatrix(i, matrix).Translation.X;
        }

        for (int copy = 0; copy < origins.Length; copy++)
        {
            list.Matrix = copy == 0 ? matrix : EchoMatrix(copy - 1, matrix);
            list.Clip = Between(clip, origins, copy);
            DrawParts(list, _skeleton);
        }

        (list.Matrix, list.Clip) = (matrix, clip);
    }

    /// <summary>Draws each of its animations from start to end, so that every part is painted at each size it takes.</summary>
    protected internal override void Rehearse(DrawList list)
    {
        // Finer than any change of size that a part makes within an animation.
        const float Step = 1 / 20f;
        if (_skeleton is null)
        {
            return;
        }

        (RigData, RigSkin?, float, long) rehearsing =
            (_skeleton.Data, _skeleton.Skin, MathF.Sqrt(MathF.Abs(list.Matrix.GetDeterminant())), TextureStore.Generation);
        if (rehearsing == _rehearsed)
        {
            return;
        }

        var stand = new Skeleton(_skeleton.Data) { Skin = _skeleton.Skin };
        Matrix3x2 matrix = list.Matrix;
        DrawParts(list, stand);
        foreach (RigAnimation animation in stand.Data.Animations)
        {
            for (float time = 0; time <= animation.Duration; time += Step)
            {
                stand.Pose.CopyFrom(stand.Data.SetupPose);
                Array.ForEach(animation.Timelines, timeline => timeline.Apply(time, stand.Pose));
                stand.PlaceBones(0f, 0f);
                list.Matrix = matrix;
                DrawParts(list, stand);
            }
        }

        // What its own pictures pushed out of the budget was not its own: they have all just been used.
        _rehearsed = rehearsing with { Item4 = TextureStore.Generation };
    }

    /// <summary>
    /// The part of the clip from halfway to the copy on the left of that one to halfway to the copy on its right, each
    /// told by where its origin lies across the list.
    /// </summary>
    private static Rect Between(Rect clip, ReadOnlySpan<float> origins, int copy)
    {
        (float left, float right, float origin) = (clip.Left, clip.Right, origins[copy]);
        foreach (float other in origins)
        {
            if (other < origin)
            {
                left = MathF.Max(left, (origin + other) / 2);
            }
            else if (other > origin)
            {
                right = MathF.Min(right, (origin + other) / 2);
            }
        }

        return Rect.FromCorners(new(left, clip.Bottom), new(MathF.Max(left, right), clip.Top));
    }

    /// <summary>Where a copy is drawn: its transform taken about the rig's origin, in the list's pixels.</summary>
    private Matrix3x2 EchoMatrix(int echo, Matrix3x2 matrix)
    {
        Vector2 origin = matrix.Translation;
        return matrix * Matrix3x2.CreateTranslation(-origin) * Echoes[echo] * Matrix3x2.CreateTranslation(origin);
    }

    private void DrawParts(DrawList list, Skeleton? skeleton)
    {
        Matrix3x2 rigToScreen = Matrix3x2.CreateScale(UnitsPerPixel) * list.Matrix;

        // The list judges a picture's detail by its size in local units, so parts are drawn in those, not in pixels.
        var unitsToPixels = Matrix3x2.CreateScale(1f / UnitsPerPixel);
        list.SnapsToPixels = false;
        for (int slot = 0; slot < skeleton?.SlotCount; slot++)
        {
            if (skeleton.PartAt(slot) is var (sprite, bone, color, additive))
            {
                Vector2 size = sprite.Size * UnitsPerPixel;
                list.Matrix = unitsToPixels * bone.Matrix * rigToScreen;
                list.IsAdditive = IsAdditive || additive;
                list.Sprite(sprite, new Rect(-sprite.Pivot * size, size), color);
            }
        }
    }

    private RigAnimation? Find(string animation)
    {
        RigAnimation? found = Data?.FindAnimation(animation);
        if (found is null && Data is not null)
        {
            Log.Error($"A rig has no animation \"{animation}\".");
        }

        return found;
    }

    private Track? TrackAt(int index)
    {
        while (Data is { } data && _tracks.Count <= index)
        {
            _tracks.Add(new Track(data, RaiseEvent));
        }

        return Data is null ? null : _tracks[index];
    }

    private void RaiseEvent(string name) => EventReached?.Invoke(name);
}
