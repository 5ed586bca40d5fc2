namespace ZelmKeys.Sdk;

/// <summary>Choosing among ad units, and reporting what should not happen to one.</summary>
internal static class ISAdUnitHelper
{
    /// <summary>The ready unit that promises most; of equals, the first. Units that are not ready lose their revenue.</summary>
    public static AdUnitInfo? SelectMostValuableAdUnit(IEnumerable<AdUnitInfo> units)
    {
        AdUnitInfo? best = null;
        foreach (AdUnitInfo unit in units)
        {
            if (!unit.IsAdReady())
            {
                unit.Revenue = 0;
            }
            else if (best is null || unit.Revenue > best.Revenue)
            {
                best = unit;
            }
        }

        return best;
    }

    public static bool Approximately(double a, double b) => Math.Abs(a - b) < double.Epsilon;

    /// <summary>Logs the message and sends it to the crash reports as a non-fatal one.</summary>
    public static void Log(string message)
    {
        Logging.Log(message);
        Vendor.Crashlytics.LogException(new InvalidOperationException($"[VEXO] {message}"));
    }
}
