namespace ZelmKeys.Sdk;

// GAP: the mediation adapter.
public sealed class IronSourceAdapter
{
    public static void InitRemainingAdUnits()
    {
    }
}
