namespace ZelmKeys.Core;

/// <summary>How much the game writes to its log.</summary>
public enum LogLevel
{
    None,
    Debug,
    Warning,
    Error,
    Verbose,
}
