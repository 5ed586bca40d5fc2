namespace ZelmKeys.Core;

/// <summary>The positioner of one singer.</summary>
public sealed class CatScreenPercentage : DefaultScreenPositionPercentage
{
    public required bool IsLeft { get; init; }
}
