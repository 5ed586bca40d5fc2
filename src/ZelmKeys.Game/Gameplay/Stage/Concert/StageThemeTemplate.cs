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

    public StageTheme Build(SceneObject parent)
    {
        var root = new SceneObject($"Stage {ConcertHallId}");
        bool isStill = Layers.Concat(Components.SelectMany(layers => layers)).All(layer => layer.IsStill);
        BuildGroup(root, isStill ? [] : Layers);
        StageTheme stage = root.Add(new StageTheme
        {
            ConcertHallId = ConcertHallId,
            ComponentGos = [.. Components.Select(layers => BuildGroup(root, isStill ? [] : layers))],
            ShowStill = isStill ? BuildStillPicture(root) : null,
        });
        root.SetParent(parent);
        return stage;
    }

    /// <summary>
    /// A stage that stands still is drawn as one picture of what has been built, since every picture costs a frame all
    /// of its pixels, however much of it others hide.
    /// </summary>
    /// <returns>Shows the picture for a number of built components.</returns>
    private Action<int> BuildStillPicture(SceneObject root)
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

        Rect bounds = pieces.Select(piece => new Rect(Vector2.Zero, piece.Layer.Sprite.Size).Transformed(piece.Place))
            .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        Matrix3x2 toPicture = Matrix3x2.CreateTranslation(-bounds.Min);
        SceneObject still = root.Child("Still");
        still.Transform.LocalPosition = StageLayer.Offset(Origin, bounds.Min);
        var renderer = still.Add(new SpriteRenderer());
        Sprite? shown = null;
        int shownFor = -1;
        return built =>
        {
            if (built == shownFor)
            {
                return;
            }

            shown?.Unload();
            shownFor = built;
            shown = Composition.Compose($"Stage {ConcertHallId} with {built}", bounds.Size, [
                .. pieces.Where(piece => piece.Component < built)
                    .OrderBy(piece => piece.Layer.Depth ?? 0)
                    .Select(piece => new PlacedSprite(piece.Layer.Sprite, piece.Place * toPicture, piece.Layer.Colors[0], piece.Layer.Additive)),
            ]);
            renderer.Sprite = shown;
        };
    }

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
