namespace ZelmKeys.Songs;

// GAP: song previews.
public sealed class PreviewManager : Singleton<PreviewManager>
{
    public required AudioSource AudioSource { get; init; }

    public static event Action<SongInfo>? OnPreviewStop { add { } remove { } }

    public static void RequestPreview(SongInfo song, bool showError, bool forceReplay)
    {
    }
}
