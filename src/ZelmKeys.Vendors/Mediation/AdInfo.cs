namespace ZelmKeys.Vendors;

/// <summary>What is known about a loaded ad.</summary>
/// <param name="Revenue">What showing it should earn, in US dollars.</param>
public sealed record AdInfo(double? Revenue);
