namespace ZelmKeys.Songs;

/// <summary>Loops a song's audio outside play, downloading it first when the device lacks it. Failures are silent.</summary>
public sealed class PreviewManager : Singleton<PreviewManager>
{
    private const string RequestPrefix = "songPreview.";
    private const string PreviewFileSuffix = "_preview";
    private const float FadeInSeconds = 2;

    private static SongInfo? _songInfoCurrent;
    private static SongInfo? _downloadingSongInfo;
    private static bool _previewEnabled = true;

    private Routine? _fadingRoutine;

    /// <summary>Playback begins. A downloaded preview is also announced when it arrives, whether or not it may play.</summary>
    public static event Action<SongInfo>? OnPreviewStart;

    public static event Action<SongInfo>? OnPreviewStop;

    /// <summary>The song whose preview is loading or playing.</summary>
    public static SongInfo? PreviewSongInfo { get; private set; }

    public static bool IsPreviewRunning { get; private set; }

    public AudioSource AudioSource { get; } = new();

    /// <summary>The request id of a song's preview download.</summary>
    public static string GetPreviewId(string songId) => RequestPrefix + songId;

    /// <summary>Starts a song's preview. One that is already playing carries on, unless a replay is forced.</summary>
    public static void RequestPreview(SongInfo song, bool showError = false, bool forceReplay = false)
    {
        if (!forceReplay && _songInfoCurrent?.Id == song.Id && Current?.AudioSource is { IsPlaying: true } playing)
        {
            playing.Loop = true;
            return;
        }

        _songInfoCurrent = song;
        StopPreview();
        if (SongManager.IsAudioAvailable(song, isFull: true))
        {
            LoadPreviewSong(song);
        }
        else
        {
            NetworkStatusChecker.Instance.CheckInternetConnection(() => Download(song), onFailed: null);
        }
    }

    public static void StopPreview(bool fadeOut = false, float fadeDuration = 0.5f)
    {
        if (Current is not { } manager)
        {
            return;
        }

        SoundManager.SetAPSoundRunning(false);
        manager.StopFade();
        if (!IsPreviewRunning)
        {
            return;
        }

        if (PreviewSongInfo is { } song)
        {
            OnPreviewStop?.Invoke(song);
        }

        if (fadeOut)
        {
            FadeOutPreview(fadeDuration);
        }
        else
        {
            manager.ReleaseClip();
        }

        (IsPreviewRunning, PreviewSongInfo) = (false, null);
    }

    /// <summary>Allows or forbids previews; forbidding stops the running one.</summary>
    public static void SetEnable(bool isEnable)
    {
        _previewEnabled = isEnable;
        if (!isEnable)
        {
            StopPreview();
        }
    }

    /// <summary>Fades the running preview to silence, in which it plays on.</summary>
    public static void FadeOutPreview(float duration)
    {
        if (IsPreviewRunning && Current is { AudioSource.Clip: not null } manager)
        {
            manager.StartFade(1, 0, duration);
        }
    }

    /// <summary>Lets the preview play to its end.</summary>
    /// <returns>The seconds that it has left.</returns>
    public static float StopPreviewLoop()
    {
        if (Current?.AudioSource is not { Clip: { } clip } source)
        {
            return 0;
        }

        source.Loop = false;
        return clip.Length - source.Time;
    }

    /// <summary>Whether the song's separate preview file is built in, or downloaded and of the catalog's revision.</summary>
    public static bool IsPreviewAudioAvailable(SongInfo song) =>
        song.OfflinePreviewAudio
        || (SongRevisionManager.GetLocalPreviewRevision(song.Id) >= song.PreviewRevision
            && DownloadManager.CheckDownloadedAudio(song.Id + PreviewFileSuffix));

    protected override void WakeInstance() => Object.Add(AudioSource);

    protected override void DestroyInstance() => (IsPreviewRunning, PreviewSongInfo, _downloadingSongInfo) = (false, null, null);

    protected override void OnEnable() => DownloadManager.OnAudioDownloadComplete += OnAudioDownloadComplete;

    protected override void OnDisable() => DownloadManager.OnAudioDownloadComplete -= OnAudioDownloadComplete;

    private static void LoadPreviewSong(SongInfo song)
    {
        if (_previewEnabled && Current is { } manager)
        {
            PreviewSongInfo = song;
            SongPlayer.Current?.LoadSongForPreview(song, clip => manager.StartPlayingPreview(song, clip));
        }
    }

    private static void Download(SongInfo song)
    {
        if (_downloadingSongInfo?.Id == song.Id)
        {
            return;
        }

        // A download that is refused for lack of network announces no end, which would leave the song claimed for good.
        _downloadingSongInfo = Network.IsReachable ? song : null;
        string path = DownloadManager.GetAudioPath(song.Id);
        DownloadManager.Instance.DownloadAudio(song.FileAudio, path, GetPreviewId(song.Id), (_, _) => { }, expressDownLoadStatus: true);
    }

    private void OnAudioDownloadComplete(string requestId, AudioClip? clip)
    {
        if (_downloadingSongInfo is not { } song || requestId != GetPreviewId(song.Id))
        {
            return;
        }

        _downloadingSongInfo = null;
        if (_previewEnabled && clip is not null && _songInfoCurrent?.Id == song.Id)
        {
            SongRevisionManager.SavePreviewRevision(song);
            PreviewSongInfo = song;
            OnPreviewStart?.Invoke(song);
            StartPlayingPreview(song, clip);
        }
    }

    private void StartPlayingPreview(SongInfo song, AudioClip clip)
    {
        if (SoundManager.IsAPSoundRunning || StatesManager.Instance.GameState == GameState.Playing)
        {
            return;
        }

        IsPreviewRunning = true;
        ReleaseClip();
        AudioSource.Clip = clip;
        AudioSource.Loop = true;
        StartFade(0, 1, FadeInSeconds);
        AudioSource.Play();
        OnPreviewStart?.Invoke(song);
    }

    private void ReleaseClip()
    {
        AudioSource.Stop();
        AudioSource.Clip?.Unload();
        AudioSource.Clip = null;
    }

    private void StartFade(float from, float to, float seconds)
    {
        _fadingRoutine?.Stop();
        _fadingRoutine = StartRoutine(Fade(from, to, seconds));
    }

    private void StopFade()
    {
        _fadingRoutine?.Stop();
        _fadingRoutine = null;
        AudioSource.Volume = 1;
    }

    private IEnumerator<Wait> Fade(float from, float to, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            AudioSource.Volume = Maths.Lerp(from, to, elapsed / seconds);
            yield return Wait.NextFrame;
        }

        AudioSource.Volume = to;
    }
}
