namespace ZelmKeys.Core;

/// <summary>Finds a song's audio in the package, in the downloads folder or on the network, for one song clock.</summary>
/// <param name="install">Puts a clip into the clock's source.</param>
internal sealed class SongAudioLoader(Action<AudioClip> install)
{
    private const string ShortSuffix = "_short";

    /// <summary>What the clock holds. It changes only when a clip is installed.</summary>
    private (string SongId, bool IsFull)? _loaded;

    private static string StreamingFolder => Path.Combine(Host.AssetFolder, "Audio");

    public static AudioClip? ReadPreview(SongInfo song)
    {
        if (song.IsLocal || song.OfflinePreviewAudio)
        {
            return ReadPackaged(song, song.FileAudio);
        }

        string path = DownloadPath(song, isFull: true);
        AudioClip? clip = AudioClip.FromFile(path);
        if (clip is null)
        {
            // Left in place it would count as current, and never be fetched again.
            AtomicFile.Delete(path);
        }

        return clip;
    }

    /// <summary>False, with nothing changed, when the audio is missing or cannot be played.</summary>
    public bool LoadSongFromDevice(SongInfo song, bool isFull)
    {
        isFull |= !song.HasShortVersion;
        if (_loaded == (song.Id, isFull))
        {
            return true;
        }

        AudioClip? clip = song.IsLocal || song.OfflineAudio
            ? ReadPackaged(song, isFull ? song.FileAudio : song.ShortAudio)
            : AudioClip.FromFile(DownloadPath(song, isFull));
        if (clip is not null)
        {
            _loaded = (song.Id, isFull);
            install(clip);
        }

        return clip is not null;
    }

    /// <summary>One revision covers both versions, so both are fetched, and it is raised only when both have come.</summary>
    /// <param name="onComplete">Told why the audio could not be had, or <see cref="DownloadFailure.None"/> once it is installed.</param>
    /// <param name="cancellation">Gives the downloads up, so that nothing is installed after all.</param>
    public void Download(SongInfo song, bool isFull, Action<DownloadFailure> onComplete, CancellationToken cancellation)
    {
        if (!song.HasShortVersion)
        {
            LoadFullVersion();
        }
        else if (SongManager.IsAudioAvailable(song, isFull: true))
        {
            Fetch(fullVersion: false, announce: true, then: Finish);
        }
        else
        {
            Fetch(fullVersion: false, announce: false, then: LoadFullVersion);
        }

        void Fetch(bool fullVersion, bool announce, Action then) => DownloadManager.Instance.DownloadAudio(
            fullVersion ? song.FileAudio : song.ShortAudio,
            DownloadPath(song, fullVersion),
            SongPlayer.GetDownloadId(song.Id),
            (clip, failure) =>
            {
                if (clip is null)
                {
                    onComplete(failure);
                }
                else
                {
                    then();
                }
            },
            announce,
            cancellation);

        void LoadFullVersion() => Fetch(fullVersion: true, announce: true, then: Finish);

        void Finish()
        {
            SongRevisionManager.SaveAudioRevision(song);
            _loaded = null;
            // The download came whole, so a file that cannot be played is what failed.
            onComplete(LoadSongFromDevice(song, isFull) ? DownloadFailure.None : DownloadFailure.Damaged);
        }
    }

    private static string DownloadPath(SongInfo song, bool isFull) =>
        DownloadManager.GetAudioPath(isFull ? song.Id : song.Id + ShortSuffix);

    /// <summary>Only the player's own songs may lie outside the package.</summary>
    private static AudioClip? ReadPackaged(SongInfo song, string fileName)
    {
        string? path = song.IsLocal && Path.IsPathRooted(fileName) ? fileName : SafePath.Combine(StreamingFolder, fileName);
        return path is null ? null : AudioClip.FromFile(path);
    }
}
