/*
 * Carries the opponent's state to and from storage: VirtualUser.ToData fills it and
 * VirtualUser.FromData reads it back.
 */
namespace ZelmKeys.Events;

/// <summary>The opponent as its file holds it.</summary>
public sealed class VirtualUserData
{
    public string UserName { get; init; } = "";

    public int AvatarId { get; init; }

    public int FrameId { get; init; }

    public Hardworking Hardworking { get; init; }

    public ResultParam ResultParam { get; init; } = new();

    public DifficultyType Difficulty { get; init; }

    public UserType UserType { get; init; }

    /// <summary>
    /// FromData assigns this to VirtualUser.Notes, whose setter also writes it to the preferences.
    /// </summary>
    public int Notes { get; init; }

    public int CappingTime { get; init; }

    /// <summary>In the round-trip format.</summary>
    public string TimeAddNotes { get; init; } = "";
}
