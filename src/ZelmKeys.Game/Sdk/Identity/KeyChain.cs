namespace ZelmKeys.Sdk;

/// <summary>The store that outlives an install, on platforms that have one. This one has none, so every call only warns.</summary>
public static class KeyChain
{
    public static string GetKeyChain(string key)
    {
        WarnUnsupported();
        return "";
    }

    public static void SetKeyChain(string key, string value) => WarnUnsupported();

    public static void DeleteKeyChain(string key) => WarnUnsupported();

    private static void WarnUnsupported() => Log.Warning("[Keychain] Not support platform");
}
