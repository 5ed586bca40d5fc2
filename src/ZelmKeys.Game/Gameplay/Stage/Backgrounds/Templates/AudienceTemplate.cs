namespace ZelmKeys.Gameplay;

/// <summary>The crowd at the foot of a background.</summary>
public sealed class AudienceTemplate
{
    // A loud song lifts the crowd more than it widens it.
    private static readonly Vector2 Surge = new(0.015f, 0.14f);

    /// <summary>A rig whose origin is the middle of the screen's bottom edge.</summary>
    public string Rig { get; init; } = "Rigs/Audience";

    public string Skin { get; init; } = "default";

    /// <summary>Its tint in each period.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [];

    /// <param name="parent">An object in the middle of the screen.</param>
    public FansScript Build(SceneObject parent)
    {
        SceneObject audience = parent.Child("Audience");
        audience.Transform.LocalPosition = new Vector2(0, -Viewport.Height / 2 / Viewport.PixelsPerUnit);
        SceneObject crowd = audience.Child("Crowd");
        var rig = crowd.Add(new Rig { Data = RigData.Load(Rig), Color = Colors.Count > 0 ? Colors[0] : Color.White });
        rig.SetSkin(Skin);
        crowd.Add(new FansAnimation { SkeletonAnimation = rig, FanIdle = "Idle", FanCheerUp = "Cheer" });
        var surge = crowd.Add(new ObjectScaleWithAudio { ScaleMultiplier = Surge });
        return audience.Add(new FansScript { MeshRenderer = rig, ScaleWithAudio = surge });
    }
}
