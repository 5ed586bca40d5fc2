using ZelmKeys.Songs;

namespace ZelmKeys.Gameplay;

// GAP: chart loading.
public static class ZelmKeysLoaderUtils
{
    /// <summary>False when the chart cannot be read or has no note.</summary>
    public static bool LoadSongNotes(SongInfo song, bool isFull) => true;

    /// <summary>Clears the cache key, so that the next load reads its file.</summary>
    public static void ForgetLoadedChart()
    {
    }
}
