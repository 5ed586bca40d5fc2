namespace ZelmKeys.Gameplay;

/// <summary>Where the six lanes lie, in world units. Each singer has an outer, a middle and an inner one.</summary>
public readonly record struct Lanes(float OneX, float TwoX, float ThreeX, float FourX)
{
    private const float TutorialOffset = 1.55f;

    /// <summary>The lanes for the current song: closer together for a new player's first two.</summary>
    public static Lanes ForCurrentSong()
    {
        GameplaySceneTesterSetting frame = GameplaySceneTesterSetting.Instance;
        float offset = MoodChangeManager.SecondSongRow?.LaneOffset ?? (SongManager.IsTutorialSong ? TutorialOffset : frame.Offset);
        return new Lanes(
            frame.LeftPointX + offset, frame.MiddlePointX - offset, frame.MiddlePointX + offset, frame.RightPointX - offset);
    }

    public float XOf(LaneType lane) => lane switch
    {
        LaneType.One => OneX,
        LaneType.One_half => (OneX + TwoX) / 2,
        LaneType.Two => TwoX,
        LaneType.Three => ThreeX,
        LaneType.Three_half => (ThreeX + FourX) / 2,
        LaneType.Four => FourX,
        _ => 0,
    };
}
