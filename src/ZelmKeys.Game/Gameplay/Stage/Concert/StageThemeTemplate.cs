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
        BuildGroup(root, Layers);
        StageTheme stage = root.Add(new StageTheme
        {
            ConcertHallId = ConcertHallId,
            ComponentGos = [.. Components.Select(layers => BuildGroup(root, layers))],
        });
        root.SetParent(parent);
        return stage;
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
