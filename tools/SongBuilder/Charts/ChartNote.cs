namespace SongBuilder.Charts;

/// <summary>A note to catch.</summary>
/// <param name="Time">Seconds from the start of the audio.</param>
/// <param name="Lane">From 0 (far left) to 5 (far right).</param>
/// <param name="Hold">Seconds; 0 for a tap.</param>
/// <param name="Place">Where in the score it comes from.</param>
public sealed record ChartNote(double Time, int Lane, double Hold, string Place)
{
    public const int LanesPerSide = 3;
    public const int LaneCount = 2 * LanesPerSide;
    public const int StarsPerChart = 3;

    public bool IsStar { get; init; }

    public bool ChangesMood { get; init; }

    public bool IsLeft => Lane < LanesPerSide;

    public bool IsHold => Hold > 0;

    public double End => Time + Hold;
}
