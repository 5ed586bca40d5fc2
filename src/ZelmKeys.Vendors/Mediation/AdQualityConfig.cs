namespace ZelmKeys.Vendors;

/// <summary>How the mediation's ad-quality module starts.</summary>
public sealed record AdQualityConfig(bool IsTestMode, bool IsVerbose, string? UserId);
