namespace ZelmKeys.Gameplay;

/// <summary>Builds the stage of "Main": the holders of the background and the concert stage, and the lanes.</summary>
public static class StageLayout
{
    private const float LaneGroupX = 2.5f;

    // The lanes' picture fades out this far below the sync bar.
    private const float LaneTail = 60 / Viewport.PixelsPerUnit;
    private const float CoverAlpha = 0.8f;
    private const string LanesArt = "Art/Stages/Shared/lanes";
    private const string LineArt = "Art/Stages/Shared/sync-bar";

    /// <param name="cameraHeight">The world y of the middle of the screen.</param>
    public static GameBackground BuildBackground(SceneObject scene, float cameraHeight)
    {
        SceneObject holder = scene.Child("Background");
        holder.Transform.Y = cameraHeight;
        SceneObject bursts = holder.Child("Period effects");
        bursts.Add(new SortingGroup(StageSorting.Lanes));
        return holder.Add(new GameBackground
        {
            ChangePeriodParticles = StageEffects.PeriodChange.Create(bursts),
            ChangePeriodNoteHitParticles = StageEffects.PeriodShockwave.Create(bursts),
            Filter = BuildVeil(holder, "Filter").Object,
            MoodchangeClips = [.. Enumerable.Range(1, 3).Select(number => AudioClip.Load($"Audio/Sfx/PeriodChange{number}"))],
            DefaultBackground = holder.Child("Default background", active: false)
                .Add(new SpriteRenderer { Sprite = Sprite.Load("Art/Stages/Shared/plain"), Mode = SpriteDrawMode.Backdrop }),
        });
    }

    /// <param name="background">The stage's background, whose veil lies between the stage and the lanes while it shows.</param>
    /// <param name="syncBarImage">The bar's line and lanes, which a still stage draws into its own picture.</param>
    public static ConcertStageThemeContainer BuildConcertStage(SceneObject scene, GameBackground background, SceneObject syncBarImage)
    {
        SceneObject container = scene.Child("Concert stage");
        container.Add(new SortingGroup(StageSorting.ConcertStage));
        SceneObject motes = container.Child("Particles", active: false);
        StageEffects.HallMotes.Create(motes, playOnAwake: true).Sorting = StageSorting.Veil;
        SpriteRenderer cover = BuildVeil(container, "Cover");
        cover.Alpha = CoverAlpha;
        var lanes = new LanesInStage { Lanes = syncBarImage, Stage = container.Transform, Veils = [cover.Object, background.Filter], PlacedAt = LanesInArt };
        syncBarImage.Add(new DrawnWhile(() => !lanes.AreInStage));
        return container.Add(new ConcertStageThemeContainer { ParticleSystems = motes, CoverSprite = cover.Object, Lanes = lanes });
    }

    /// <summary>Builds the bar's line and both singers' lanes, hidden, under an object at the bar's height.</summary>
    public static SceneObject BuildSyncBarImage(SceneObject syncBar)
    {
        SceneObject picture = syncBar.Child("Picture", active: false);
        picture.Add(new SortingGroup(StageSorting.Lanes));
        BuildLanes(picture, -LaneGroupX, Theme.Teal);
        BuildLanes(picture, LaneGroupX, Theme.Coral);
        picture.Child("Line").Add(new SpriteRenderer { Sprite = Sprite.Load(LineArt) });
        return picture;
    }

    private static void BuildLanes(SceneObject picture, float x, Color color)
    {
        SceneObject lanes = picture.Child("Lanes");
        lanes.Transform.LocalPosition = new Vector2(x, -LaneTail);
        lanes.Add(new SpriteRenderer { Sprite = Sprite.Load(LanesArt), Color = color });
    }

    /// <summary>The lanes and the bar's line as <see cref="BuildSyncBarImage"/> places them, in the art's pixels from its top left.</summary>
    /// <param name="bar">Where the bar lies in the art.</param>
    private static IReadOnlyList<PlacedSprite> LanesInArt(Vector2 bar)
    {
        Sprite lanes = Sprite.Load(LanesArt);
        Sprite line = Sprite.Load(LineArt);
        float side = LaneGroupX * Viewport.PixelsPerUnit;
        float below = LaneTail * Viewport.PixelsPerUnit;
        return
        [
            new(lanes, PivotAt(lanes, bar + new Vector2(-side, below)), Theme.Teal, IsAdditive: false),
            new(lanes, PivotAt(lanes, bar + new Vector2(side, below)), Theme.Coral, IsAdditive: false),
            new(line, PivotAt(line, bar), Color.White, IsAdditive: false),
        ];

        static Matrix3x2 PivotAt(Sprite sprite, Vector2 point) =>
            Matrix3x2.CreateTranslation(point - new Vector2(sprite.Pivot.X * sprite.Size.X, (1 - sprite.Pivot.Y) * sprite.Size.Y));
    }

    private static SpriteRenderer BuildVeil(SceneObject parent, string name) => parent.Child(name, active: false).Add(new SpriteRenderer
    {
        Sprite = Sprite.Load("Art/Stages/Shared/veil"),
        Size = Viewport.Size / Viewport.PixelsPerUnit,
        Mode = SpriteDrawMode.Veil,
        Sorting = StageSorting.Veil,
    });
}
