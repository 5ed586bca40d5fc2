namespace ZelmKeys.Core;

// GAP: the score holder.
public sealed class ScoresManager : Singleton<ScoresManager>
{
    public int Score => 0;

    public static List<ResultSongInfo>? GetAllHistory() => null;

    public float GetPerfectRateCurrentPlay() => 0;

    public static int GetHighScore(string songId) => -1;

    public static int GetStarHighScore(string songId) => 0;

    public void RecordHighScoreResult()
    {
    }

    public void RecordCheckpointHighScoreResult()
    {
    }
}
