namespace ZelmKeys.Sdk;

/// <summary>Resets for developers' use. The game itself must never call them.</summary>
public static class Forbidden
{
    /// <summary>Removes the SDK's scene object, so that the SDK can start again.</summary>
    public static void DestroyAndReset() => QorvKit.Reset();

    /// <summary>Forgets funnels, counters and the migration in memory.</summary>
    public static void ClearAnalyticsData() => QorvKit.Analytics.LocalData.Clear();
}
