namespace ZelmKeys.Sdk;

/// <summary>One of the mediation's ad units, and what it promises to earn.</summary>
internal sealed class AdUnitInfo(IFullScreenAd adUnit)
{
    public IFullScreenAd AdUnit => adUnit;

    /// <summary>In US dollars; 0 when the unit has not told, or has nothing to show.</summary>
    public double Revenue { get; set; }

    public bool IsAdReady() => adUnit.IsAdReady();
}
