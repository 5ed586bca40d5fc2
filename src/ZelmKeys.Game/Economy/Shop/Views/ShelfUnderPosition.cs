namespace ZelmKeys.Economy;

/// <summary>A shelf that is kept under the singers' height on the screen.</summary>
public sealed class ShelfUnderPosition : DefaultScreenPositionPercentage
{
    public required Transform ShelfContactWorldPos { get; init; }

    /// <summary>Where things stand on it.</summary>
    public Transform GetShelfContactPoint() => ShelfContactWorldPos;
}
