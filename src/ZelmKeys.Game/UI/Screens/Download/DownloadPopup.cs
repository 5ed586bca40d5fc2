namespace ZelmKeys.UI;

/// <summary>The progress of a song's download, or its failure with the choice to try again.</summary>
public sealed class DownloadPopup : Popup
{
    /// <summary>The share of the circle that the chart takes, when it is downloaded too.</summary>
    private const float DataShare = 0.2f;

    /// <summary>Seconds of real time that it shows a finished download.</summary>
    private const float LingerSeconds = 1;

    /// <summary>Seconds of real time after which a download counts as slow, and may be cancelled from the progress.</summary>
    private const float SlowSeconds = 5;

    private SongInfo? _songInfo;
    private float _dataProgress;
    private float _audioProgress;
    private Action? _onRetry;
    private Routine? _lingering;

    /// <summary>Real time at which the progress was last shown afresh.</summary>
    private double _progressShownAt;

    /// <summary>The song's name.</summary>
    public required Label Message { get; init; }

    public required Label PercentageText { get; init; }

    public required Image PercentageCircle { get; init; }

    public required Image SongPreviewImage { get; init; }

    public required IReadOnlyList<GraphicState> DifficultyStates { get; init; }

    public required PatternScroller PatternScroller { get; init; }

    public required SceneObject LoadingUI { get; init; }

    public required SceneObject FailUI { get; init; }

    /// <summary>Cancel in the progress, offered once the download is slow.</summary>
    public required SceneObject SlowCancel { get; init; }

    /// <summary>The picture of what failed.</summary>
    public required Image FailIcon { get; init; }

    /// <summary>What failed, and what the player can do about it.</summary>
    public required Label FailMessage { get; init; }

    /// <summary>Whether the chart is downloaded in this run too.</summary>
    public bool DownloadData { get; set; }

    /// <summary>What Cancel and the back key do, in the progress as in the failure; new data clears it.</summary>
    public Action? OnCancel { get; set; }

    public void SetData(SongInfo songInfo)
    {
        // The end of the download before must not close this one.
        _lingering?.Stop();
        _songInfo = songInfo;
        OnCancel = null;
        Message.Text = songInfo.Name;
        SongPreviewImage.Sprite = Art.Cover(songInfo.ImagePreview);
        DifficultyStates.SetState((int)songInfo.Difficulty);
        _dataProgress = _audioProgress = 0;
        SetProgress(0);
        ShowView(hasFailed: false);
    }

    public void SetProgress(float progress)
    {
        PercentageText.SetNumber((int)MathF.Floor(progress * 100), suffix: "%");
        PercentageCircle.FillAmount = progress;
    }

    public void SetDataDownloadProgress(float progress)
    {
        _dataProgress = progress;
        UpdateProgress();
    }

    public void UpdateProgress() =>
        SetProgress(DownloadData ? (_dataProgress * DataShare) + (_audioProgress * (1 - DataShare)) : _audioProgress);

    /// <summary>Offers Retry and Cancel, saying what failed: the connection unless told otherwise.</summary>
    public void ShowFailDownLoad(Action? onRetry, Action? onCancel, DownloadFailure failure = DownloadFailure.Connection)
    {
        (_onRetry, OnCancel) = (onRetry, onCancel);
        (string glyph, string message) = failure switch
        {
            DownloadFailure.Server => ("download", "The song could not be downloaded.\nThe server did not send it. Try again later."),
            DownloadFailure.Damaged => ("note", "The song's files could not be read.\nTry again to download them afresh."),
            DownloadFailure.Disk => ("folder", "The song could not be saved.\nFree some space on the device and try again."),
            _ => ("offline", "The song could not be downloaded.\nCheck your connection and try again."),
        };
        FailIcon.Sprite = Art.Glyph(glyph);
        FailMessage.Text = message;
        ShowView(hasFailed: true);
    }

    public void OnRetryButtonClicked()
    {
        ShowView(hasFailed: false);
        _onRetry?.Invoke();
    }

    public void OnCancelButtonClicked()
    {
        OnCancel?.Invoke();
        Hide();
    }

    /// <summary>The back key is Cancel, so that a player who waits for a download always has a way out.</summary>
    public override bool OnBackPress()
    {
        OnCancelButtonClicked();
        return false;
    }

    protected override void OnEnable()
    {
        DownloadManager.OnDownloadProgress += OnAudioDownloadProgress;
        DownloadManager.OnAudioDownloadComplete += OnAudioDownloadComplete;
    }

    protected override void OnDisable()
    {
        DownloadManager.OnDownloadProgress -= OnAudioDownloadProgress;
        DownloadManager.OnAudioDownloadComplete -= OnAudioDownloadComplete;
    }

    protected override void Update()
    {
        bool isSlow = LoadingUI.IsActive && Time.RealNow - _progressShownAt >= SlowSeconds;
        if (SlowCancel.IsActive != isSlow)
        {
            SlowCancel.SetActive(isSlow);
        }
    }

    protected override void OnAppeared() => PatternScroller.Enabled = true;

    protected override void OnDisappeared()
    {
        PatternScroller.Enabled = false;
        AdsManager.HideBannerAds();
    }

    private bool IsOwnRequest(string requestId) => _songInfo is not null && requestId == SongPlayer.GetDownloadId(_songInfo.Id);

    private void OnAudioDownloadProgress(string requestId, float progress)
    {
        if (IsOwnRequest(requestId))
        {
            _audioProgress = progress;
            UpdateProgress();
        }
    }

    private void OnAudioDownloadComplete(string requestId, AudioClip? clip)
    {
        if (IsOwnRequest(requestId) && clip is not null)
        {
            SetProgress(1);
            _lingering?.Stop();
            _lingering = After(Wait.RealSeconds(LingerSeconds), Hide);
        }
    }

    private void ShowView(bool hasFailed)
    {
        _progressShownAt = Time.RealNow;
        SlowCancel.SetActive(false);
        LoadingUI.SetActive(!hasFailed);
        FailUI.SetActive(hasFailed);
    }
}
