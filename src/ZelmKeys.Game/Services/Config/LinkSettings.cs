namespace ZelmKeys.Services;

/// <summary>The pages that the game hands to the system to open: the section "links" of the configuration.</summary>
public sealed class LinkSettings
{
    /// <summary>Where the game is rated. A desktop opens web addresses only.</summary>
    public string StorePage { get; init; } = "";

    public string PrivacyPolicy { get; init; } = "";

    public static LinkSettings Load() => AppConfig.Section<LinkSettings>("links");
}
