namespace ZelmKeys.UI;

/// <summary>A tester's entry that empties the folder of downloaded songs.</summary>
public sealed class DeleteAllDownloadedSongsButton : Component
{
    public required ButtonBase Button { get; init; }

    public static void DeleteDownloadedSongs() => DownloadManager.DeleteDownloadedSongs();

    protected override void Wake() => Button.OnClicked(DeleteDownloadedSongs);
}
