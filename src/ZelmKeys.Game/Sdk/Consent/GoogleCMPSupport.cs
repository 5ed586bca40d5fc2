namespace ZelmKeys.Sdk;

// GAP: the consent check.
public static class GoogleCMPSupport
{
    public static bool IsRequired => false;

    public static void ForceShowPopup()
    {
    }
}
