namespace ZelmKeys.Sdk;

/// <summary>The edge of the screen that a banner lies at.</summary>
public enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}
