namespace ZelmKeys.Sdk;

/// <summary>How much the SDK logs. Each level includes those before it.</summary>
public enum SdkLogLevel
{
    None,
    Error,
    Warning,
    Verbose,
}
