namespace ZelmKeys.Vendors;

/// <summary>What the local ad and consent services fail with.</summary>
internal static class LocalErrors
{
    public static VendorError NoNetwork { get; } = new(1, "There is no network");

    public static VendorError Configured { get; } = new(2, $"{AppConfig.FileName} asks for this failure");

    public static VendorError Unavailable { get; } = new(3, "It is used up, or another card covers the screen");
}
