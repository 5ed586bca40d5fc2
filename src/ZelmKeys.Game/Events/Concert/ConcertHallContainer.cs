namespace ZelmKeys.Events;

// GAP: the concert halls and their build rules.
public sealed class ConcertHallContainer : Singleton<ConcertHallContainer>
{
    public static bool HasReachedThreshold =>
        TrackCounter.GetCounter(SongEvent.song_end) >= SettingManager.GetInt(SettingName.SongEndToBuildConcert);

    public ConcertHallCard CurrentConcertHallCard { get; } = new();

    public static bool NeedToBuild() => true;

    public static bool CanBeBuild() => HasReachedThreshold && NeedToBuild();
}
