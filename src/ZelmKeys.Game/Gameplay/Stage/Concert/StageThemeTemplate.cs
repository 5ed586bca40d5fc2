namespace ZelmKeys.Gameplay;

/// <summary>A concert hall's stage, as stored at its theme's stage asset. docs/stages.md describes the format.</summary>
public sealed class StageThemeTemplate
{
    // The container stands at the singers' height, which is where the art has its sync bar.
    private static readonly Vector2 Origin = new(540, 1152);

    public required string ConcertHallId { get; init; }

    /// <summary>What stands there before anything is built.</summary>
    public IReadOnlyList<StageLayer> Layers { get; init; } = [];

    /// <summary>The pictures of each of the hall's components, in building order.</summary>
    public IReadOnlyList<IReadOnlyList<StageLayer>> Components { get; init; } = [];

    /// <param name="lanes">The lanes, which a still stage draws into its own picture while they lie over it.</param>
    public StageTheme Build(SceneObject parent, LanesInStage lanes)
    {
        var root = new SceneObject($"Stage {ConcertHallId}");
        bool isStill = Layers.Concat(Components.SelectMany(layers => layers)).All(layer => layer.IsStill);
        BuildGroup(root, isStill ? [] : Layers);
        StageTheme stage = root.Add(new StageTheme
        {
            ConcertHallId = ConcertHallId,
            ComponentGos = [.. Components.Select(layers => BuildGroup(root, isStill ? [] : layers))],
            ShowStill = isStill ? BuildStillPicture(root, lanes) : null,
        });
        root.SetParent(parent);
        return stage;
    }

    /// <summary>
    /// A stage that stands still is drawn as one picture of what has been built, since every picture costs a frame all
    /// of its pixels, however much of it others hide; while a song is played over it, that picture holds the lanes too.
    /// </summary>
    /// <returns>Shows the picture for a number of built components.</returns>
    private Action<int> BuildStillPicture(SceneObject root, LanesInStage lanes)
    {
        (StageLayer Layer, Matrix3x2 Place, int Component)[] pieces =
        [
            .. Layers.SelectMany(layer => layer.Placed()).Select(piece => (piece.Layer, piece.Place, -1)),
            .. Components.SelectMany((layers, i) => layers.SelectMany(layer => layer.Placed()).Select(piece => (piece.Layer, piece.Place, i))),
        ];
        if (pieces.Length == 0)
        {
            return _ => { };
        }

        IReadOnlyList<PlacedSprite> lanePieces = lanes.PlacedAt(Origin);
        StillPicture plain = StillPicture.Build(root, "Still", Origin, pieces.Select(piece => BoundsOf(piece.Layer.Sprite, piece.Place)));
        StillPicture withLanes = StillPicture.Build(root, "Still with lanes", Origin, [.. pieces.Select(piece => BoundsOf(piece.Layer.Sprite, piece.Place)), .. lanePieces.Select(piece => BoundsOf(piece.Sprite, piece.Place))]);
        plain.Object.Add(new DrawnWhile(() => !lanes.AreInStage));
        withLanes.Object.Add(new DrawnWhile(() => lanes.AreInStage));
        lanes.Holder = withLanes.Object;
        int shownFor = -1;
        return built =>
        {
            if (built == shownFor)
            {
                return;
            }

            shownFor = built;
            PlacedSprite[] stage =
            [
                .. pieces.Where(piece => piece.Component < built)
                    .OrderBy(piece => piece.Layer.Depth ?? 0)
                    .Select(piece => new PlacedSprite(piece.Layer.Sprite, piece.Place, piece.Layer.Colors[0], piece.Layer.Additive)),
            ];
            plain.Show($"Stage {ConcertHallId} with {built}", stage);
            withLanes.Show($"Stage {ConcertHallId} with {built} and the lanes", [.. stage, .. lanePieces]);
        };
    }

    private static Rect BoundsOf(Sprite sprite, Matrix3x2 place) => new Rect(Vector2.Zero, sprite.Size).Transformed(place);

    private static SceneObject BuildGroup(SceneObject root, IReadOnlyList<StageLayer> layers)
    {
        SceneObject group = root.Child("Component");
        foreach (StageLayer layer in layers)
        {
            layer.Build(group, Origin);
        }

        return group;
    }
}
