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

    /// <summary>Seconds of real time without a new byte after which a download is given up.</summary>
    private const float StallSeconds = 10;

    /// <summary>Real seconds that every download is given before its rate counts, enough for a chart on any line.</summary>
    internal float GraceSeconds { get; set; } = 30;

    /// <summary>
    /// The slowest average rate, in bytes a second, that a download is waited for after its grace: that at which a
    /// song's audio plays. So no trickle of bytes, each just within the stall time of the last, keeps the player waiting.
    /// </summary>
    internal float SlowestBytesPerSecond { get; set; } = 16 * 1024;

    /// <summary>Bytes beyond which a file is refused before it is read.</summary>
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
    public void DownloadFile(string url, string filePath, Action<float>? onProgress, Action<DownloadFailure> onComplete)
    {
        if (Network.IsReachable)
        {
            StartRoutine(Fetch(url, onProgress, (body, failure) => onComplete(body is null ? failure : Keep(body, filePath))));
        }
        else
        {
            onComplete(Fail(url, DownloadFailure.Connection, "no network"));
        }
    }

    /// <summary>Downloads and decodes audio; a failure answers no clip, and why.</summary>
    /// <param name="expressDownLoadStatus">Whether to report the download on the static events, under the request id.</param>
    public void DownloadAudio(
        string url, string filePath, string requestId, Action<AudioClip?, DownloadFailure> onComplete, bool expressDownLoadStatus)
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

        StartRoutine(Fetch(url, expressDownLoadStatus ? progress => OnDownloadProgress?.Invoke(requestId, progress) : null, (body, failure) =>
        {
            (AudioClip? clip, failure) = body is null ? (null, failure) : DecodeAndKeep(url, body, filePath);
            onComplete(clip, failure);
            if (expressDownLoadStatus)
            {
                OnAudioDownloadComplete?.Invoke(requestId, clip);
            }
        }));
    }

    private static string GetFileName(SongInfo song, bool isFull) => isFull ? song.Id : song.Id + ShortSuffix;

    private static DownloadFailure FailureOf(HttpResult result) =>
        result.IsTooLarge || result.StatusCode != 0 ? DownloadFailure.Server : DownloadFailure.Connection;

    /// <summary>Writes the file; a failure, which the writing logs, is the disk's.</summary>
    private static DownloadFailure Keep(byte[] body, string filePath) =>
        AtomicFile.TryWrite(filePath, body) ? DownloadFailure.None : DownloadFailure.Disk;

    private static (AudioClip? Clip, DownloadFailure Failure) DecodeAndKeep(string url, byte[] body, string filePath)
    {
        AudioClip? clip = AudioClip.FromBytes(body);
        DownloadFailure failure = clip is null
            ? Fail(url, DownloadFailure.Damaged, "the answer is not audio that can be played")
            : Keep(body, filePath);
        if (failure == DownloadFailure.None)
        {
            return (clip, failure);
        }

        AtomicFile.Delete(filePath);
        return (null, failure);
    }

    private static DownloadFailure Fail(string url, DownloadFailure failure, string reason)
    {
        Log.Error($"Could not download {OutsideText.ForLog(url)}: {reason}");
        return failure;
    }

    // Bytes are watched rather than progress, which stays 0 when the server names no length. Both rules count real
    // time, which goes on while an advert holds the game's time still.
    private IEnumerator<Wait> Fetch(string url, Action<float>? onProgress, Action<byte[]?, DownloadFailure> onDone)
    {
        HttpCall call = Http.Get(url, largestBody: LargestFile);
        long bytesSeen = 0;
        double started = Time.RealNow;
        double lastArrival = started;
        while (!call.IsDone)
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
                onDone(null, DownloadFailure.Connection);
                yield break;
            }

            if (Time.RealNow - started > GraceSeconds + (bytesSeen / SlowestBytesPerSecond))
            {
                call.Abort();
                onDone(null, Fail(url, DownloadFailure.Connection, $"{bytesSeen} bytes in {Time.RealNow - started:0} s is too slow"));
                yield break;
            }

            yield return Wait.NextFrame;
        }

        if (call.Result is { IsSuccess: true } result)
        {
            onDone(result.Body, DownloadFailure.None);
        }
        else
        {
            onDone(null, Fail(url, FailureOf(call.Result), call.Result.Error ?? ""));
        }
    }
}
