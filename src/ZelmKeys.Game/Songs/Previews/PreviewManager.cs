namespace ZelmKeys.Songs;

// GAP: song previews.
public static class PreviewManager
{
    public static event Action<SongInfo>? OnPreviewStop { add { } remove { } }

    public static void RequestPreview(SongInfo song, bool showError, bool forceReplay)
    {
    }
}
