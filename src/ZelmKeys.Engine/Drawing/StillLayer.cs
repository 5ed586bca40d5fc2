using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// The backdrop and the pictures over it that stand still, such as a stage drawn as one picture: the host draws them once
/// into a picture of the window's size, and while they stay as they are a frame draws that picture as one opaque quad, so
/// that a software driver fills those pixels once a frame instead of once for each picture that lies over another.
/// </summary>
/// <remarks>
/// What a frame draws between the backdrop and the still pictures is drawn after the picture, in its own order. Light, a
/// quad that only adds to what is behind it, such as a beam, is let through as much as the still pictures drawn over it
/// let through, which the host keeps with the picture; a still picture that something other than light drawn before it
/// overlaps is left out, and drawn where it was. So the frame looks as it would with each drawn on its own, but where
/// light and the backdrop together were brighter than white.
/// </remarks>
public sealed class StillLayer
{
    /// <summary>The roles that <see cref="Gather"/> gives the quads of the list up to the last still picture.</summary>
    internal enum Role : byte
    {
        /// <summary>Drawn into the picture.</summary>
        InPicture,

        /// <summary>Adds its light after the picture, let through by the still pictures drawn over it.</summary>
        Light,

        /// <summary>Drawn after the picture as it is.</summary>
        After,
    }

    // Room for more than a song's frame has, so that a frame allocates nothing for them: the quads of the picture and
    // of those drawn between its own, and the picture's batches.
    private const int RoomForQuads = 1024;
    private const int RoomForBatches = 64;

    private Vertex[] _vertices = new Vertex[RoomForQuads * 4];
    private Vertex[] _gathered = new Vertex[RoomForQuads * 4];
    private readonly List<DrawBatch> _batches = new(RoomForBatches);
    private readonly List<DrawBatch> _gatheredBatches = new(RoomForBatches);
    private Role[] _roles = new Role[RoomForQuads * 4];

    // The bounds of the quads that the still pictures drawn after them may not lie over, and all of them together; and
    // the bounds of the still pictures over the base so far, under which no light drawn later may lie.
    private readonly List<Rect> _blockers = new(RoomForQuads);
    private Rect _blocked;
    private Rect _upper;
    private int _quadCount;
    private int _baseBatches;

    /// <summary>Whether frames draw the still layer through its picture at all, rather than every picture on its own.</summary>
    /// <remarks>So that the two ways can be compared.</remarks>
    public static bool IsOn { get; set; } = true;

    /// <summary>Stands for the picture, which the host draws and keeps; its size is the window's in pixels.</summary>
    public Texture Picture { get; private set; } = new(0, 0);

    /// <summary>Changes whenever what the picture shows does, or its size.</summary>
    public long Version { get; private set; }

    /// <summary>The quads that the picture shows, in their order.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _quadCount * 4);

    /// <summary>
    /// The batches that draw them. The first <see cref="BaseBatches"/> lie under all that is drawn after the picture; each
    /// of the rest takes from the light under it what it hides of it.
    /// </summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>How many of the batches lie under all that is drawn after the picture, the backdrop's first among them.</summary>
    public int BaseBatches => _baseBatches;

    /// <summary>The roles of the quads that <see cref="Gather"/> looked at, by their index.</summary>
    internal ReadOnlySpan<Role> Roles => _roles;

    /// <summary>Whether the quad belongs to the backdrop.</summary>
    internal static bool IsBackdrop(QuadOwner owner) => owner.Renderer is SpriteRenderer { Mode: SpriteDrawMode.Backdrop };

    /// <summary>Whether the quad belongs to a still picture over the backdrop.</summary>
    internal static bool IsStill(QuadOwner owner) => owner.Renderer is SpriteRenderer { StandsStill: true };

    /// <summary>
    /// Finds what of the batches up to the one that ends at <paramref name="end"/> the picture shows, and gives every quad
    /// there its role; what the picture shows is kept as the picture's if it differs from what it showed.
    /// </summary>
    /// <param name="batches">From the first of the frame, whose first quad is the backdrop's.</param>
    /// <returns>Whether the picture shows the same as it did for the frame before, and may be drawn in their place.</returns>
    internal bool Gather(ReadOnlySpan<DrawBatch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<QuadOwner> owners, int end, Vector2 windowPixels)
    {
        if (_roles.Length < end)
        {
            _roles = new Role[Math.Max(end, _roles.Length * 2)];
        }

        _blockers.Clear();
        (_blocked, _upper) = (default, default);
        _gatheredBatches.Clear();
        int gathered = 0;

        // Until the first quad that the picture does not show, all that it shows lies under everything drawn after it.
        int baseBatches = -1;
        foreach (DrawBatch batch in batches)
        {
            if (batch.FirstQuad >= end)
            {
                break;
            }

            if (batch.Kind is not (BatchKind.Blended or BatchKind.Opaque))
            {
                return Forget();
            }

            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                ReadOnlySpan<Vertex> corners = vertices.Slice(quad * 4, 4);
                Rect bounds = Bounds(corners);
                bool isBackdrop = IsBackdrop(owners[quad]);
                if (quad == 0 && !isBackdrop)
                {
                    return Forget();
                }

                if (isBackdrop || IsStill(owners[quad]))
                {
                    if (baseBatches < 0)
                    {
                        _roles[quad] = Role.InPicture;
                        Add(batch, corners, ref gathered, mayJoin: true);
                        continue;
                    }

                    if (isBackdrop)
                    {
                        // It would hide what was drawn before it, which is drawn after the picture.
                        return Forget();
                    }

                    if (!IsBlocked(bounds))
                    {
                        _roles[quad] = Role.InPicture;
                        _upper = _upper.IsEmpty ? bounds : _upper.Union(bounds);
                        Add(batch, corners, ref gathered, mayJoin: _gatheredBatches.Count > baseBatches);
                        continue;
                    }
                }

                if (baseBatches < 0)
                {
                    baseBatches = _gatheredBatches.Count;
                }

                bool isLight = batch.Kind == BatchKind.Blended && IsLight(corners);
                if (isLight && !_upper.IsEmpty && _upper.Overlaps(bounds))
                {
                    // A still picture drawn before the light would take from it what it does not hide of it.
                    return Forget();
                }

                _roles[quad] = isLight ? Role.Light : Role.After;
                if (!isLight)
                {
                    _blockers.Add(bounds);
                    _blocked = _blocked.IsEmpty ? bounds : _blocked.Union(bounds);
                }
            }
        }

        _baseBatches = baseBatches < 0 ? _gatheredBatches.Count : baseBatches;
        Texture picture = Picture;
        if (picture.Width != (int)windowPixels.X || picture.Height != (int)windowPixels.Y)
        {
            picture = new Texture((int)windowPixels.X, (int)windowPixels.Y);
        }

        bool isSame = picture == Picture && gathered == _quadCount && CollectionsMarshal.AsSpan(_gatheredBatches).SequenceEqual(Batches)
            && MemoryMarshal.AsBytes(_gathered.AsSpan(0, gathered * 4)).SequenceEqual(MemoryMarshal.AsBytes(Vertices));
        if (!isSame)
        {
            (_vertices, _gathered) = (_gathered, _vertices);
            _batches.Clear();
            _batches.AddRange(_gatheredBatches);
            (_quadCount, Picture) = (gathered, picture);
            Version++;
        }

        return isSame;
    }

    /// <summary>Forgets what the picture showed, so that the next frame that has a still layer draws it on its own first.</summary>
    internal bool Forget()
    {
        if (_quadCount > 0)
        {
            _quadCount = 0;
            _batches.Clear();
            Version++;
        }

        return false;
    }

    /// <summary>Whether something drawn before a still picture's quad, that is no light, overlaps it.</summary>
    private bool IsBlocked(Rect bounds)
    {
        if (_blocked.IsEmpty || !_blocked.Overlaps(bounds))
        {
            return false;
        }

        foreach (Rect blocker in _blockers)
        {
            if (blocker.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="mayJoin">Whether the quad may join the batch before it.</param>
    private void Add(DrawBatch batch, ReadOnlySpan<Vertex> corners, ref int gathered, bool mayJoin)
    {
        if ((gathered + 1) * 4 > _gathered.Length)
        {
            Array.Resize(ref _gathered, _gathered.Length * 2);
        }

        corners.CopyTo(_gathered.AsSpan(gathered * 4, 4));
        if (mayJoin && _gatheredBatches is [.., var last] && last.Texture == batch.Texture && last.Kind == batch.Kind && last.Clip == batch.Clip
            && last.FirstQuad + last.QuadCount == gathered)
        {
            _gatheredBatches[^1] = last with { QuadCount = last.QuadCount + 1 };
        }
        else
        {
            _gatheredBatches.Add(batch with { FirstQuad = gathered, QuadCount = 1 });
        }

        gathered++;
    }

    /// <summary>Whether a blended quad only adds its light: none of its corners covers anything.</summary>
    private static bool IsLight(ReadOnlySpan<Vertex> corners)
    {
        foreach (Vertex corner in corners)
        {
            if (corner.Color >> 24 != 0)
            {
                return false;
            }
        }

        return true;
    }

    private static Rect Bounds(ReadOnlySpan<Vertex> corners)
    {
        Vector2 min = corners[0].Position;
        Vector2 max = min;
        for (int i = 1; i < corners.Length; i++)
        {
            (min, max) = (Vector2.Min(min, corners[i].Position), Vector2.Max(max, corners[i].Position));
        }

        return Rect.FromCorners(min, max);
    }
}
