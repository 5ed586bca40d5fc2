namespace ZelmKeys.Services;

// GAP: app-open ads.
public static class AppOpenAdController
{
    public static void ForceSetup()
    {
    }
}
