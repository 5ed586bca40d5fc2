namespace ZelmKeys.Gameplay;

/// <summary>The crowd at the foot of a background.</summary>
public sealed class AudienceTemplate
{
    /// <summary>How many screens' width of crowd stand on either side of the screen in a wide window: enough for 32:9.</summary>
    public const int EchoesBeside = 3;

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
        var rig = crowd.Add(new Rig { Data = RigData.Load(Rig), Color = Colors.Count > 0 ? Colors[0] : Color.White, Echoes = Beside() });
        audience.Add(new PastScreenEdges { IsShaded = true });
        rig.SetSkin(Skin);
        crowd.Add(new FansAnimation { SkeletonAnimation = rig, FanIdle = "Idle", FanCheerUp = "Cheer" });
        var surge = crowd.Add(new ObjectScaleWithAudio { ScaleMultiplier = Surge });
        return audience.Add(new FansScript { MeshRenderer = rig, ScaleWithAudio = surge });
    }

    /// <summary>
    /// The crowd beside the screen in a wide window, a screen's width at a time and each its neighbour's mirror image, so
    /// that the rows meet without a seam and the hall is fuller, not the same crowd in a row.
    /// </summary>
    private static Matrix3x2[] Beside() =>
    [
        .. Enumerable.Range(1, EchoesBeside).SelectMany(screens => new[] { screens, -screens }).Select(static screens =>
            screens % 2 == 0
                ? Matrix3x2.CreateTranslation(screens * Viewport.Width, 0)
                : new Matrix3x2(-1, 0, 0, 1, screens * Viewport.Width, 0)),
    ];
}
