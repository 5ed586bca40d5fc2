namespace ZelmKeys.Events;

/// <summary>An outcome that may be a failure.</summary>
public interface IHasError
{
    /// <summary>Why it failed, where that is known. It is not meant for the player.</summary>
    string? Error { get; }

    bool IsError { get; }
}
