namespace ZelmKeys.Economy;

/// <summary>When a sale runs.</summary>
public sealed class ShopSaleOff
{
    public IReadOnlyList<DayOfWeek> Time { get; init; } = [];

    public bool IsSaleOffAllDay { get; init; }
}
