namespace ZelmKeys.UI;

/// <summary>The landmarks between which the home screen is laid out.</summary>
public sealed class ResponsiveLayoutHome : Component
{
    public required Camera WorldCamera { get; init; }

    public required Transform CatTop { get; init; }

    public required Transform TopArea { get; init; }
}
