namespace ZelmKeys.Services;

/// <summary>Stands in for the banner ad. It takes only the clicks on itself.</summary>
public sealed class BannerCard : Component
{
    public required WindowToggle Window { get; init; }

    public required Button Face { get; init; }
}
