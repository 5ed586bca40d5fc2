namespace ZelmKeys.Gameplay;

/// <summary>Builds the stage of "Main": the holders of the background and the concert stage, and the lanes.</summary>
public static class StageLayout
{
    private const float LaneGroupX = 2.5f;

    // The lanes' picture fades out this far below the sync bar.
    private const float LaneTail = 60 / Viewport.PixelsPerUnit;
    private const float CoverAlpha = 0.8f;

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

    public static ConcertStageThemeContainer BuildConcertStage(SceneObject scene)
    {
        SceneObject container = scene.Child("Concert stage");
        container.Add(new SortingGroup(StageSorting.ConcertStage));
        SceneObject motes = container.Child("Particles", active: false);
        StageEffects.HallMotes.Create(motes, playOnAwake: true).Sorting = StageSorting.Veil;
        SpriteRenderer cover = BuildVeil(container, "Cover");
        cover.Alpha = CoverAlpha;
        return container.Add(new ConcertStageThemeContainer { ParticleSystems = motes, CoverSprite = cover.Object });
    }

    /// <summary>Builds the bar's line and both singers' lanes, hidden, under an object at the bar's height.</summary>
    public static SceneObject BuildSyncBarImage(SceneObject syncBar)
    {
        SceneObject picture = syncBar.Child("Picture", active: false);
        picture.Add(new SortingGroup(StageSorting.Lanes));
        BuildLanes(picture, -LaneGroupX, Theme.Teal);
        BuildLanes(picture, LaneGroupX, Theme.Coral);
        picture.Child("Line").Add(new SpriteRenderer { Sprite = Sprite.Load("Art/Stages/Shared/sync-bar") });
        return picture;
    }

    private static void BuildLanes(SceneObject picture, float x, Color color)
    {
        SceneObject lanes = picture.Child("Lanes");
        lanes.Transform.LocalPosition = new Vector2(x, -LaneTail);
        lanes.Add(new SpriteRenderer { Sprite = Sprite.Load("Art/Stages/Shared/lanes"), Color = color });
    }

    private static SpriteRenderer BuildVeil(SceneObject parent, string name) => parent.Child(name, active: false).Add(new SpriteRenderer
    {
        Sprite = Sprite.Load("Art/Stages/Shared/veil"),
        Size = Viewport.Size / Viewport.PixelsPerUnit,
        Mode = SpriteDrawMode.Veil,
        Sorting = StageSorting.Veil,
    });
}
