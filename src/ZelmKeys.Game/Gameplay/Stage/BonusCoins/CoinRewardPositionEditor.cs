namespace ZelmKeys.Gameplay;

/// <summary>Puts a coin on a lane while a pattern is laid out.</summary>
public sealed class CoinRewardPositionEditor : Component
{
    public float Lane1X { get; init; } = -4;

    public float Lane2X { get; init; } = -1;

    public float Lane3X { get; init; } = 1;

    public float Lane4X { get; init; } = 4;

    public LaneType Lane { get; private set; } = LaneType.None;

    public void Lane1() => Place(LaneType.One, "Lane 1");

    public void Lane1_5() => Place(LaneType.One_half, "Lane 1.5");

    public void Lane2() => Place(LaneType.Two, "Lane 2");

    public void Lane3() => Place(LaneType.Three, "Lane 3");

    public void Lane3_5() => Place(LaneType.Three_half, "Lane 3.5");

    public void Lane4() => Place(LaneType.Four, "Lane 4");

    /// <summary>Moves the coin sideways to its lane among these four; a coin on no lane stays.</summary>
    public void Align(float lane1X, float lane2X, float lane3X, float lane4X) => Transform.X = Lane switch
    {
        LaneType.One => lane1X,
        LaneType.One_half => (lane1X + lane2X) / 2,
        LaneType.Two => lane2X,
        LaneType.Three => lane3X,
        LaneType.Three_half => (lane3X + lane4X) / 2,
        LaneType.Four => lane4X,
        _ => Transform.X,
    };

    private void Place(LaneType lane, string logLine)
    {
        Log.Info(logLine);
        Lane = lane;
        Align(Lane1X, Lane2X, Lane3X, Lane4X);
    }
}
