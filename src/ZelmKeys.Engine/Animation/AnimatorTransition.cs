namespace ZelmKeys.Engine.Animation;

/// <summary>A way from one clip to another, taken when all the conditions that it names hold.</summary>
/// <param name="From">The clip that it leaves; null for any clip.</param>
public sealed record AnimatorTransition(string? From, string To)
{
    /// <summary>A trigger that must have been fired, and that the transition uses up.</summary>
    public string? Trigger { get; init; }

    /// <summary>A bool parameter that must be true.</summary>
    public string? If { get; init; }

    /// <summary>Whether the clip must have played to its end.</summary>
    public bool AtEnd { get; init; }
}
