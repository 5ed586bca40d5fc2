namespace ZelmKeys.Songs;

/// <summary>
/// Fetches songs' charts and audio into the data folder, and names those files. A file is written only whole, and each
/// download answers exactly once. Whether a file is current is for <see cref="SongRevisionManager"/> to say.
/// </summary>
public sealed class DownloadManager : Singleton<DownloadManager>
{
    public const string DataExtension = ".mid";
    public const string DataJsonExtension = ".json";
    public const string AudioExtension = ".mp3";

    private const string SongFolder = "Songs";
    private const string ShortSuffix = "_short";

    /// <summary>Ends the name of a file that a download is still writing.</summary>
    private const string DraftExtension = ".part";

    /// <summary>Seconds of real time without a new byte after which a download is given up.</summary>
    private const float StallSeconds = 10;

    /// <summary>Real seconds that every download is given before its rate counts, enough for a chart on any line.</summary>
    internal float GraceSeconds { get; set; } = 30;

    /// <summary>
    /// The slowest average rate, in bytes a second, that a download is waited for after its grace: that at which a
    /// song's audio plays. So no trickle of bytes, each just within the stall time of the last, keeps the player waiting.
    /// </summary>
    internal float SlowestBytesPerSecond { get; set; } = 16 * 1024;

    /// <summary>Numbers the drafts of this run, so that a download given up never writes over a later one's.</summary>
    private int _drafts;

    /// <summary>Bytes beyond which a file is refused, read no further.</summary>
    internal long LargestFile { get; set; } = Http.LargestBody;

    /// <summary>An announced audio download starts; carries its request id.</summary>
    public static event Action<string>? OnDownloadStart;

    /// <summary>The progress, 0 to 1, of an announced audio download, once a frame.</summary>
    public static event Action<string, float>? OnDownloadProgress;

    /// <summary>An announced audio download ended, with no clip when it failed.</summary>
    public static event Action<string, AudioClip?>? OnAudioDownloadComplete;

    /// <summary>Raised, with false, when an audio download is refused for lack of network.</summary>
    public static event Action<string, bool>? OnFileDownloadComplete;

    /// <summary>The manager, created at its first use.</summary>
    public static new DownloadManager Instance => Current ?? Scene.Add(new DownloadManager());

    protected override bool Persists => true;

    public static string GetFilePath(string fileName, string extension) => Path.Combine(Host.DataFolder, fileName) + extension;

    public static string GetAudioPath(string fileName) => GetDataPath(fileName, AudioExtension);

    public static string GetAudioPath(SongInfo song, bool isFull) => GetAudioPath(GetFileName(song, isFull));

    public static string GetDataPath(string fileName, string extension) => GetFilePath(Path.Combine(SongFolder, fileName), extension);

    public static string GetDataPath(SongInfo song, bool isFull) =>
        GetDataPath(GetFileName(song, isFull), song.LoadType == "json" ? DataJsonExtension : DataExtension);

    /// <summary>The downloaded audio as a file address.</summary>
    public static string GetAudioPathForLoading(string fileName) => "file://" + GetAudioPath(fileName);

    public static bool CheckDownloadedAudio(string fileName) => File.Exists(GetAudioPath(fileName));

    public static bool CheckDownloadedData(string? fileName, string extension) =>
        !string.IsNullOrEmpty(fileName) && File.Exists(GetDataPath(fileName, extension));

    public static bool CheckOfflineAvailable(string fileName, string extension) => File.Exists(GetFilePath(fileName, extension));

    /// <summary>Creates a folder of the data folder when it is missing.</summary>
    public static void CheckFolderExists(string folder) => Directory.CreateDirectory(Path.Combine(Host.DataFolder, folder));

    /// <summary>Deletes every downloaded file. Their revisions stay: a missing file is fetched whatever they say.</summary>
    public static void DeleteDownloadedSongs()
    {
        string folder = Path.Combine(Host.DataFolder, SongFolder);
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Error($"Could not delete the downloaded songs: {error.Message}");
        }
    }

    /// <summary>Downloads a file. A failure leaves an earlier file of that name as it was.</summary>
    /// <param name="onComplete">Told why the download failed, or <see cref="DownloadFailure.None"/> when it succeeded.</param>
    /// <param name="cancellation">Gives the download up, which then answers <see cref="DownloadFailure.Cancelled"/>.</param>
    public void DownloadFile(
        string url, string filePath, Action<float>? onProgress, Action<DownloadFailure> onComplete, CancellationToken cancellation = default)
    {
        if (Network.IsReachable)
        {
            string draft = NextDraft(filePath);
            StartRoutine(Fetch(url, draft, onProgress, cancellation, failure =>
                onComplete(failure == DownloadFailure.None ? Keep(draft, filePath) : failure)));
        }
        else
        {
            onComplete(Fail(url, DownloadFailure.Connection, "no network"));
        }
    }

    /// <summary>Downloads and decodes audio; a failure answers no clip, and why.</summary>
    /// <param name="expressDownLoadStatus">Whether to report the download on the static events, under the request id.</param>
    /// <param name="cancellation">Gives the download up, which then answers <see cref="DownloadFailure.Cancelled"/>.</param>
    public void DownloadAudio(
        string url,
        string filePath,
        string requestId,
        Action<AudioClip?, DownloadFailure> onComplete,
        bool expressDownLoadStatus,
        CancellationToken cancellation = default)
    {
        if (!Network.IsReachable)
        {
            onComplete(null, Fail(url, DownloadFailure.Connection, "no network"));
            OnFileDownloadComplete?.Invoke(requestId, false);
            return;
        }

        if (expressDownLoadStatus)
        {
            OnDownloadStart?.Invoke(requestId);
        }

        string draft = NextDraft(filePath);
        Action<float>? onProgress = expressDownLoadStatus ? progress => OnDownloadProgress?.Invoke(requestId, progress) : null;
        StartRoutine(Fetch(url, draft, onProgress, cancellation, failure =>
        {
            AudioClip? clip = null;
            if (failure == DownloadFailure.None)
            {
                (clip, failure) = DecodeAndKeep(url, draft, filePath);
            }

            onComplete(clip, failure);
            if (expressDownLoadStatus)
            {
                OnAudioDownloadComplete?.Invoke(requestId, clip);
            }
        }));
    }

    /// <summary>Drafts that a run which ended in the middle of its downloads left behind are removed.</summary>
    protected override void WakeInstance()
    {
        string folder = Path.Combine(Host.DataFolder, SongFolder);
        if (Directory.Exists(folder))
        {
            foreach (string draft in Directory.EnumerateFiles(folder, "*" + DraftExtension))
            {
                AtomicFile.Delete(draft);
            }
        }
    }

    private static string GetFileName(SongInfo song, bool isFull) => isFull ? song.Id : song.Id + ShortSuffix;

    private static DownloadFailure FailureOf(HttpResult result) =>
        result.IsUnwritten ? DownloadFailure.Disk
        : result.IsTooLarge || result.StatusCode != 0 ? DownloadFailure.Server
        : DownloadFailure.Connection;

    /// <summary>Moves a whole draft into the file's place; a failure, which is logged, is the disk's.</summary>
    private static DownloadFailure Keep(string draft, string filePath)
    {
        try
        {
            File.Move(draft, filePath, overwrite: true);
            return DownloadFailure.None;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Error($"Could not write {filePath}: {error.Message}");
            AtomicFile.Delete(draft);
            return DownloadFailure.Disk;
        }
    }

    private static (AudioClip? Clip, DownloadFailure Failure) DecodeAndKeep(string url, string draft, string filePath)
    {
        AudioClip? clip = AudioClip.FromFile(draft);
        DownloadFailure failure = clip is null
            ? Fail(url, DownloadFailure.Damaged, "the answer is not audio that can be played")
            : Keep(draft, filePath);
        if (failure == DownloadFailure.None)
        {
            return (clip, failure);
        }

        AtomicFile.Delete(draft);
        AtomicFile.Delete(filePath);
        return (null, failure);
    }

    private string NextDraft(string filePath) => $"{filePath}.{++_drafts}{DraftExtension}";

    private static DownloadFailure Fail(string url, DownloadFailure failure, string reason)
    {
        Log.Error($"Could not download {OutsideText.ForLog(url)}: {reason}");
        return failure;
    }

    // Bytes are watched rather than progress, which stays 0 when the server names no length. Both rules count real
    // time, which goes on while an advert holds the game's time still.
    /// <summary>Streams the body to the draft, which is whole when the download answers no failure.</summary>
    private IEnumerator<Wait> Fetch(
        string url, string draft, Action<float>? onProgress, CancellationToken cancellation, Action<DownloadFailure> onDone)
    {
        HttpCall call = Http.Download(url, draft, largestBody: LargestFile);
        long bytesSeen = 0;
        double started = Time.RealNow;
        double lastArrival = started;
        while (!call.IsDone && !cancellation.IsCancellationRequested)
        {
            onProgress?.Invoke(call.Progress);
            if (call.BytesReceived > bytesSeen)
            {
                (bytesSeen, lastArrival) = (call.BytesReceived, Time.RealNow);
            }
            else if (Time.RealNow - lastArrival >= StallSeconds)
            {
                call.Abort();
                Log.Error($"Download timeout: {OutsideText.ForLog(url)} sent nothing for {StallSeconds} s");
                onDone(DownloadFailure.Connection);
                yield break;
            }

            if (Time.RealNow - started > GraceSeconds + (bytesSeen / SlowestBytesPerSecond))
            {
                call.Abort();
                onDone(Fail(url, DownloadFailure.Connection, $"{bytesSeen} bytes in {Time.RealNow - started:0} s is too slow"));
                yield break;
            }

            yield return Wait.NextFrame;
        }

        if (cancellation.IsCancellationRequested || call.Result is not { } result)
        {
            // A call that has ended has no transfer left to remove its file.
            if (call.IsDone)
            {
                AtomicFile.Delete(draft);
            }

            call.Abort();
            Log.Info($"The download of {OutsideText.ForLog(url)} was given up.");
            onDone(DownloadFailure.Cancelled);
        }
        else
        {
            onDone(result.IsSuccess ? DownloadFailure.None : Fail(url, FailureOf(result), result.Error ?? ""));
        }
    }
}
