namespace ZelmKeys.Game.Tests;

/// <summary>A widget that a press would reach just now, and where.</summary>
internal sealed record Reach(SceneObject Target, Vector2 Point)
{
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.5f, 0.05f), new(0.1f, 0.9f)];

    public ButtonID Id => Target.Get<ButtonBase>()?.Id ?? ButtonID.None;

    public string Name => $"{Target.Parent?.Name}/{Target.Name}{(Id == ButtonID.None ? "" : $" ({Id})")}";

    /// <summary>Every control that can be worked, and everything else that answers a press by itself.</summary>
    public static List<Reach> All() =>
    [
        .. Scene.FindAll<IPointerHandler>().OfType<Component>()
            .Where(handler => handler is Control { IsUsable: true } or not (Control or ButtonBase or PointerBlocker or IDragHandler))
            .Select(handler => handler.Object).Distinct().Select(Find).OfType<Reach>(),
    ];

    private static Reach? Find(SceneObject target)
    {
        Transform transform = target.Transform;
        return Spots.Select(transform.WorldRect.PointAt)
            .Select(point => new Reach(target, transform.InScreenSpace ? point : Camera.Main.WorldToScreen(point)))
            .FirstOrDefault(reach => Viewport.Rect.Contains(reach.Point) && Raycaster.TargetAt(reach.Point) == target);
    }
}
