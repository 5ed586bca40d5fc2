namespace ZelmKeys.Services;

// GAP: the ads service.
public static class AdsManager
{
    public static void ResetLastFsImpressionFromScreen()
    {
    }
}
