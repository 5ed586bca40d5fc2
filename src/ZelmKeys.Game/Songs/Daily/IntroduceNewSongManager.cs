namespace ZelmKeys.Songs;

// GAP: the daily new song.
public static class IntroduceNewSongManager
{
    public static bool IsSongShown(string songId) => Prefs.GetBool("IsSongShown_" + songId);
}
