namespace ZelmKeys.UI;

/// <summary>Plays a rig's entrance once, and settles into its idle loop.</summary>
public sealed class EndingAnimation : Component
{
    private Routine? _settling;

    public required Rig Rig { get; init; }

    public required string AnimStart { get; init; }

    public required string AnimIdle { get; init; }

    /// <param name="direction">1 as drawn, -1 mirrored.</param>
    public void Show(float direction)
    {
        Vector2 scale = Rig.Transform.LocalScale;
        Rig.Transform.LocalScale = scale with { X = MathF.Abs(scale.Y) * direction };
        Rig.Play(AnimStart);
        _settling?.Stop();
        _settling = After(Wait.RealSeconds(Rig.GetDuration(AnimStart)), () => Rig.Play(AnimIdle, loop: true));
    }
}
