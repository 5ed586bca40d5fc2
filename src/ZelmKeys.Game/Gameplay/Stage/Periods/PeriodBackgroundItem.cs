namespace ZelmKeys.Gameplay;

/// <summary>A piece of scenery that takes another colour in each period.</summary>
public sealed class PeriodBackgroundItem : Component
{
    public required Renderer Renderer { get; init; }

    /// <summary>At least one.</summary>
    public required IReadOnlyList<Color> PeriodColors { get; init; }

    public void SetPeriod(int index) => Renderer.Color = PeriodColors.ForPeriod(index);
}
