namespace ZelmKeys.Sdk;

/// <summary>How far the SDK, or one of its adapters, has come in starting.</summary>
public enum Status
{
    None,
    Initialize,
    Ready,
    Failed,
}
