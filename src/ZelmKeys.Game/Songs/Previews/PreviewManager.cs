namespace ZelmKeys.Songs;

// GAP: song previews.
public static class PreviewManager
{
    public static void RequestPreview(SongInfo song, bool showError, bool forceReplay)
    {
    }
}
