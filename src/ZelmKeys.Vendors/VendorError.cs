namespace ZelmKeys.Vendors;

/// <summary>Why an ad or consent service could not do what was asked.</summary>
public sealed record VendorError(int Code, string Message);
