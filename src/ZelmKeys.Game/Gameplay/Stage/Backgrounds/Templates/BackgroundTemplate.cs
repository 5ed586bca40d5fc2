namespace ZelmKeys.Gameplay;

/// <summary>A stage's background, as stored under "Prefabs/GameBackground". docs/stages.md describes the format.</summary>
public sealed class BackgroundTemplate
{
    private const float EqualizerPadding = 0.3f;

    // The spectrum bars' rows on either side of the screen in a wide window: as many as the crowd's.
    private const int EqualizerRowsBeside = AudienceTemplate.EchoesBeside;

    /// <summary>The id of the theme that it was loaded for.</summary>
    public string Id { get; set; } = "";

    public bool IsStageBackground { get; init; }

    public string StageConcertHallId { get; init; } = "";

    /// <summary>The opaque backdrops of the three periods.</summary>
    public required IReadOnlyList<Sprite> Looks { get; init; }

    /// <summary>Tints of the backdrops, for a background that recolours one picture.</summary>
    public IReadOnlyList<Color> LookColors { get; init; } = [];

    /// <summary>A decoration's picture in each period.</summary>
    public IReadOnlyList<Sprite> Accessories { get; init; } = [];

    public Vector2 AccessoryAt { get; init; }

    public IReadOnlyList<StageLayer> Layers { get; init; } = [];

    /// <summary>Ambient effects, whose offsets are from the middle of the screen.</summary>
    public IReadOnlyList<ParticleEffect> Particles { get; init; } = [];

    /// <summary>The tint in each period of the spectrum bars behind the crowd; none leaves them out.</summary>
    public IReadOnlyList<Color> Equalizer { get; init; } = [];

    public AudienceTemplate? Audience { get; init; }

    private static Vector2 Middle => Viewport.Size / 2;

    /// <summary>Builds the background outside the scene, with its origin in the middle of the screen.</summary>
    public BackgroundObjects Build()
    {
        var root = new SceneObject($"Background {Id}");
        root.Add(new SortingGroup(StageSorting.Scenery));
        PeriodBackgroundObject current = BuildLook(root);
        PeriodBackgroundObject next = BuildLook(root);
        List<PeriodBackgroundItem> items = [.. Layers.SelectMany(layer => layer.Build(root, Middle))];
        ParticleSystem[] ambience = [.. Particles.Select(effect => effect.Create(root))];

        // The stage's lights, lanterns and air go on past the screen's edges in a wide window, in the wings' own light.
        List<SceneObject> scenery = [.. items.Select(item => item.Object), .. ambience.Select(effect => effect.Object)];
        if (Equalizer.Count > 0)
        {
            scenery.Add(BuildEqualizer(root, items));
        }

        scenery.ForEach(static part => part.Add(new PastScreenEdges { IsShaded = true }));

        var periods = root.Add(new BackgroundFXManager
        {
            CurPeriodBackground = current,
            NextPeriodBackground = next,
            BgSprites = Looks,
            IsChangeBackgroundColor = LookColors.Count > 0,
            BackgroundColors = LookColors,
            BackgroundParticles = ambience,
            Accessory = Accessories.Count > 0 ? BuildAccessory(current.Object, next.Object) : null,
            Accessories = Accessories,
            FanScript = Audience?.Build(root),
            FanColors = Audience?.Colors ?? [],
            PeriodBackgroundItems = items,
        });
        return root.Add(new BackgroundObjects
        {
            Id = Id,
            IsStageBackground = IsStageBackground,
            StageConcertHallId = StageConcertHallId,
            BackgroundFXManager = periods,
        });
    }

    private static PeriodBackgroundObject BuildLook(SceneObject root)
    {
        SceneObject look = root.Child("Look");
        return look.Add(new PeriodBackgroundObject { Renderer = look.Add(new SpriteRenderer { Mode = SpriteDrawMode.Backdrop }) });
    }

    private SpriteRenderer BuildAccessory(SceneObject look, SceneObject waiting)
    {
        // It goes over to the other look with each change of period. Made under that one first, both have room for it,
        // and no change in the middle of a song makes a list grow.
        SceneObject accessory = waiting.Child("Accessory");
        accessory.SetParent(look);
        accessory.Transform.LocalPosition = StageLayer.Offset(Middle, AccessoryAt);
        return accessory.Add(new SpriteRenderer());
    }

    private SceneObject BuildEqualizer(SceneObject root, List<PeriodBackgroundItem> items) => root.Child("Equalizer").Add(new AudioVisualizer2D
    {
        BarTemplate = parent =>
        {
            SceneObject bar = parent.Child("Bar");
            var line = bar.Add(new LineRenderer { Sprite = Sprite.Load("Art/Stages/Shared/bar"), Color = Equalizer[0], IsAdditive = true });
            items.Add(bar.Add(new PeriodBackgroundItem { Renderer = line, PeriodColors = Equalizer }));
            return line;
        },
        EndPointsCoordinationMode = EndPointsCoordinationMode.ScreenScaleWorldSpace,
        StartPosition = new Vector2(0, 0.1f),
        EndPosition = new Vector2(1, 0.1f),
        InitialScale = 0.45f,
        MaxScale = 1.05f,
        Padding = EqualizerPadding,
        UsingBuffer = true,
        UsingSupportBand = true,
        SupportBandLOD = 1,
        MirrorVertical = true,
        RowsBeside = EqualizerRowsBeside,
    }).Object;
}
