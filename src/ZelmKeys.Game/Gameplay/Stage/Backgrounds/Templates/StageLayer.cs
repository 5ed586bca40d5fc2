namespace ZelmKeys.Gameplay;

/// <summary>One picture of a stage, with its motion. Lengths are reference pixels and angles degrees anticlockwise.</summary>
public sealed class StageLayer
{
    public required Sprite Sprite { get; init; }

    /// <summary>Where the sprite's pivot lies, from the screen's top left as in the art.</summary>
    public Vector2 At { get; init; }

    public float Scale { get; init; } = 1;

    public float Rotation { get; init; }

    /// <summary>On a hall's stage, from 1 to 9: higher ones lie in front, whichever component they belong to.</summary>
    public int? Depth { get; init; }

    /// <summary>Whether a mirror image stands on the other side of the screen.</summary>
    public bool Mirrored { get; init; }

    /// <summary>Whether it is light, which brightens what lies behind it.</summary>
    public bool Additive { get; init; }

    /// <summary>Its tint in each period; the last one serves for later periods.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How far it swings about its pivot to either side.</summary>
    public float Swing { get; init; }

    /// <summary>How far it floats up and down.</summary>
    public float Bob { get; init; }

    /// <summary>The length of one swing or bob, there and back.</summary>
    public float Seconds { get; init; } = 4;

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>The share by which it grows when the song is loudest.</summary>
    public float Pulse { get; init; }

    /// <summary>Whether it neither moves nor changes its colour, so that it can be drawn into one picture with others.</summary>
    public bool IsStill => Swing == 0 && Bob == 0 && Spin == 0 && Pulse == 0 && Colors.Count <= 1;

    /// <summary>The offset in world units from a point of the art to another.</summary>
    public static Vector2 Offset(Vector2 from, Vector2 to) => (to - from) * new Vector2(1, -1) / Viewport.PixelsPerUnit;

    /// <summary>Builds the picture, and its mirror image, under a parent that stands at the given point of the art.</summary>
    public PeriodBackgroundItem[] Build(SceneObject parent, Vector2 origin) =>
        Mirrored ? [Build(parent, origin, side: 1), Build(parent, origin, side: -1)] : [Build(parent, origin, side: 1)];

    /// <summary>The picture, and its mirror image, as placed in the art: from their own pixels to the art's.</summary>
    public IEnumerable<(StageLayer Layer, Matrix3x2 Place)> Placed() =>
        Mirrored ? [(this, PlaceInArt(side: 1)), (this, PlaceInArt(side: -1))] : [(this, PlaceInArt(side: 1))];

    /// <summary>Both from the top left with y down, as the art is.</summary>
    private Matrix3x2 PlaceInArt(int side)
    {
        var pivot = new Vector2(Sprite.Pivot.X * Sprite.Size.X, (1 - Sprite.Pivot.Y) * Sprite.Size.Y);
        Vector2 at = side > 0 ? At : At with { X = Viewport.Width - At.X };

        // With y down, an anticlockwise turn has a negative angle.
        return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(side * Scale, Scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation * side)) * Matrix3x2.CreateTranslation(at);
    }

    private PeriodBackgroundItem Build(SceneObject parent, Vector2 origin, int side)
    {
        SceneObject layer = parent.Child(Path.GetFileName(Sprite.Name));
        layer.Transform.LocalPosition = Offset(origin, side > 0 ? At : At with { X = Viewport.Width - At.X });
        layer.Transform.LocalRotation = Rotation * side;
        layer.Transform.LocalScale = new Vector2(Scale);
        var renderer = layer.Add(new SpriteRenderer { Sprite = Sprite, Color = Colors[0], IsAdditive = Additive, FlipX = side < 0 });
        renderer.Sorting = Depth is { } depth ? StageSorting.ConcertStage.Plus(depth) : null;
        if (Swing != 0 || Bob != 0)
        {
            layer.Add(new Sway { Degrees = Swing * side, Lift = Bob / Viewport.PixelsPerUnit, Seconds = Seconds });
        }

        if (Spin != 0)
        {
            layer.Add(new SpinningDisk { SpinSpeed = Spin * side });
        }

        if (Pulse != 0)
        {
            layer.Add(new ObjectScaleWithAudio { InitialScale = new Vector2(Scale), ScaleMultiplier = new Vector2(Scale * Pulse) });
        }

        return layer.Add(new PeriodBackgroundItem { Renderer = renderer, PeriodColors = Colors });
    }
}
