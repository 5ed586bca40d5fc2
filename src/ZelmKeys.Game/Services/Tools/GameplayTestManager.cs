namespace ZelmKeys.Services;

// GAP: the testers' tools.
public sealed class GameplayTestManager : Singleton<GameplayTestManager>
{
    public float SongStartTimeSinceLevelLoad { get; set; }
}
