namespace ZelmKeys.Events;

/// <summary>What the game reads of the time service's answer.</summary>
public sealed class TimeApiResponse
{
    /// <summary>The local date and time at the address, in ISO 8601 form without an offset.</summary>
    public string DateTime { get; init; } = "";
}
