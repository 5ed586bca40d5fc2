namespace ZelmKeys.Songs;

/// <summary>One attempt to make a song ready to play: first its chart, then its audio, with the download popup where needed.</summary>
internal sealed class SongLoad(SongInfo song, Action<bool> onComplete, bool loadForCurrentGameMode, bool forceShowPopup)
{
    /// <summary>Seconds of real time that the popup lingers once there is nothing more to fetch.</summary>
    private const float PopupCloseDelay = 0.5f;

    private readonly bool _isFull = !song.HasShortVersion || IsFullVersion(song, loadForCurrentGameMode);
    /// <summary>Stops the downloads when the player cancels.</summary>
    private readonly CancellationTokenSource _cancellation = new();
    private DownloadPopup? _popup;
    private DownloadFailure _failure;

    /// <summary>Whether the caller has had its answer, after which nothing that still comes in counts.</summary>
    private bool _hasAnswered;

    public void Start()
    {
        if (forceShowPopup)
        {
            _popup = ShowPopup();
            if (!Network.IsReachable)
            {
                Log.Error($"Could not download the song \"{song.Id}\": no network");
                _failure = DownloadFailure.Connection;
                Finish(false);
                return;
            }
        }

        if (!SongManager.IsDataAvailable(song, _isFull))
        {
            DownloadSongData();
        }
        else if (ReadChart())
        {
            LoadSongAudio(dataDownloading: false);
        }
        else
        {
            Finish(false);
        }
    }

    private static bool IsFullVersion(SongInfo song, bool forCurrentGameMode) =>
        GameModeManager.Current is { } modes
        && (forCurrentGameMode ? modes.GetCurrentGameMode() : modes.GetHighestGameModeAvailable(song)) != GameModeEnum.Short;

    private void DownloadSongData()
    {
        _popup ??= ShowPopup();
        _popup?.DownloadData = true;
        if (!song.HasShortVersion)
        {
            DownloadFullData();
            return;
        }

        // One revision covers both charts, so a stale full chart comes along with the short one.
        bool needsFull = !SongManager.IsDataAvailable(song, isFull: true);
        DownloadChart(isFull: false, showProgress: !needsFull, failure =>
        {
            if (failure == DownloadFailure.None && needsFull)
            {
                DownloadFullData();
            }
            else
            {
                OnChartsDownloaded(failure);
            }
        });
    }

    private void DownloadFullData() => DownloadChart(isFull: true, showProgress: true, OnChartsDownloaded);

    private void DownloadChart(bool isFull, bool showProgress, Action<DownloadFailure> onDone) =>
        DownloadManager.Instance.DownloadFile(
            isFull ? song.FileData : song.ShortData,
            DownloadManager.GetDataPath(song, isFull),
            showProgress ? progress => _popup?.SetDataDownloadProgress(progress) : null,
            onDone,
            _cancellation.Token);

    private void OnChartsDownloaded(DownloadFailure failure)
    {
        if (_hasAnswered)
        {
            return;
        }

        // The loader may still hold the notes of the file that has just been replaced.
        ZelmKeysLoaderUtils.ForgetLoadedChart();
        if (failure != DownloadFailure.None)
        {
            _failure = failure;
            Finish(false);
        }
        else if (ReadChart())
        {
            SongRevisionManager.SaveDataRevision(song);
            LoadSongAudio(dataDownloading: true);
        }
        else
        {
            Finish(false);
        }
    }

    private bool ReadChart()
    {
        bool hasNotes = ZelmKeysLoaderUtils.LoadSongNotes(song, _isFull);
        if (!hasNotes)
        {
            _failure = DownloadFailure.Damaged;
            DeleteDownloadedChart();
        }

        return hasNotes;
    }

    /// <param name="dataDownloading">Whether the popup is already open for the chart's download.</param>
    private void LoadSongAudio(bool dataDownloading)
    {
        // Start-up runs before there is a song clock; the start gate loads the audio later in any case.
        if (SongPlayer.Current is not { } clock)
        {
            ClosePopupAndFinish(true);
        }
        else if (!SongManager.IsAudioAvailable(song, _isFull))
        {
            if (!dataDownloading)
            {
                _popup = ShowPopup();
                _popup?.DownloadData = false;
            }

            clock.LoadSongFromCloud(
                song, failure => Finish(HasAudio(failure == DownloadFailure.None, clock, failure)), _isFull, _cancellation.Token);
        }
        else if (forceShowPopup && !dataDownloading)
        {
            ClosePopupAndFinish(true);
        }
        else
        {
            clock.LoadSongForPlaying(song, loaded => ClosePopupAndFinish(HasAudio(loaded, clock, DownloadFailure.Damaged)), _isFull);
        }
    }

    /// <summary>
    /// Whether the clock holds the audio and notes of the chart remain once those after its end are dropped. When not,
    /// the failure is remembered: the one given for the audio, or a damaged file.
    /// </summary>
    private bool HasAudio(bool loaded, SongPlayer clock, DownloadFailure failure)
    {
        if (loaded && ZelmKeysLoaderUtils.FitToAudio(song, _isFull, clock.ClipLength))
        {
            return true;
        }

        if (loaded)
        {
            DeleteDownloadedChart();
        }

        // With the clip loaded, the chart that does not fit it is what failed.
        _failure = loaded ? DownloadFailure.Damaged : failure;
        return false;
    }

    private void DeleteDownloadedChart()
    {
        if (!song.OfflineData)
        {
            // Left in place it would count as current, and never be fetched again.
            AtomicFile.Delete(DownloadManager.GetDataPath(song, _isFull));
        }
    }

    private void ClosePopupAndFinish(bool succeeded)
    {
        // A failure view needs its popup open, or nobody could ever answer it.
        if (!succeeded && forceShowPopup)
        {
            Finish(false);
            return;
        }

        _popup = null;
        PopupManager.HideDownloadDelay(PopupCloseDelay, () => Finish(succeeded), setCompleteProgress: succeeded);
    }

    /// <summary>Shows the download popup, whose Cancel and back key give this load up.</summary>
    private DownloadPopup? ShowPopup()
    {
        DownloadPopup? popup = PopupManager.ShowDownload(song);
        popup?.OnCancel = Cancel;
        return popup;
    }

    /// <summary>The player gives the load up while it runs: its downloads stop, and the caller hears false at once.</summary>
    private void Cancel()
    {
        if (!_hasAnswered)
        {
            _cancellation.Cancel();
            _failure = DownloadFailure.Cancelled;
            Answer(false);
        }
    }

    private void Finish(bool succeeded)
    {
        if (_hasAnswered)
        {
            return;
        }

        if (succeeded || _popup is null)
        {
            Answer(succeeded);
        }
        else if (forceShowPopup)
        {
            SongManager.LastLoadFailure = _failure;
            _popup.ShowFailDownLoad(
                onRetry: () => SongManager.LoadSongForPlaying(song, onComplete, loadForCurrentGameMode, forceShowPopup),
                onCancel: () => Answer(false),
                _failure);
        }
        else
        {
            _popup.Hide();
            Answer(false);
        }
    }

    private void Answer(bool succeeded)
    {
        _hasAnswered = true;
        SongManager.LastLoadFailure = succeeded ? DownloadFailure.None : _failure;
        onComplete(succeeded);
    }
}
