/*
 * Holds the pace profiles; drawing an opponent throws if its type is absent.
 */
namespace ZelmKeys.Events;

/// <summary>Every activity profile.</summary>
public sealed class HardworkingDataConfig
{
    public List<Hardworking> HardworkingDataConfigs { get; init; } = [];
}
