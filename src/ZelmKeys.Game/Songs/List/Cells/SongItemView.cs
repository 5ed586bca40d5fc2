/*
 * Binds one song to the widgets of a list row and, while the row is enabled, keeps them in step
 * with the selection, previews, downloads and unlocks. SetData stores the song and calls
 * UpdateView, which redraws the whole row; most event handlers redraw only the part they concern.
 * Taps that select, open or play pass the shared click guard and then reach the list through the
 * callbacks given to the SetOn methods. A row can be bound to another song at any time, so the
 * selection and download handlers compare ids with the current SongData.
 */
namespace ZelmKeys.Songs;

/// <summary>A row of the song list. It hands its taps to the list, and follows the selection and its own preview.</summary>
public class SongItemView(SongCellParts parts) : ItemBaseView
{
    private const string PlayText = "Play";
    private const float UnlockFillSeconds = 0.5f;
    private const float UnlockSettleSeconds = 0.2f;
    private const float HintFadeSeconds = 0.5f;
    private const float HintSeconds = 2;

    private Action<SongInfo, SongItemView>? _onPlay;
    private Action<SongItemView>? _onClick;
    private Action<SongItemView>? _onSongCardClick;
    private ButtonManager? _buttonManager;
    /// <summary>
    /// Decides whether the next tap on the cover of a selected song stops the preview or starts it.
    /// </summary>
    private bool _isPreviewing;

    public SongCellParts Parts { get; } = parts;

    /// <summary>A blank song until the cell is first bound.</summary>
    public SongInfo SongData { get; private set; } = new();

    public bool IsSelected { get; private set; }

    /// <summary>
    /// The row of a locked song ignores selection and preview events, though UpdateView can still
    /// mark it as selected.
    /// </summary>
    private bool FollowsSelection => SongData.UnlockType != SongInfo.UnlockLocked;

    private bool NeedsVideos => SongData.UnlockType == SongInfo.UnlockAds && !SongData.IsPlayable();

    /// <summary>For when the player asks to play the song, or to unlock it.</summary>
    public void SetOnPlay(Action<SongInfo, SongItemView> onPlay) => _onPlay = onPlay;

    /// <summary>For when the player picks the song to listen to.</summary>
    public void SetOnClick(Action<SongItemView> onClick) => _onClick = onClick;

    /// <summary>For when the player picks the song to take to the home screen.</summary>
    public void SetOnSongCardClick(Action<SongItemView> onSongCardClick) => _onSongCardClick = onSongCardClick;

    /// <summary>Gives it the click guard that the list's cells share.</summary>
    public void SetButtonManager(ButtonManager buttonManager) => _buttonManager = buttonManager;

    public override void SetData(ItemBaseData data)
    {
        base.SetData(data);
        if (data is SongInfo song)
        {
            SongData = song;
            // Asked of the manager, because the preview may have started while this row showed
            // another song.
            _isPreviewing = PreviewManager.PreviewSongInfo?.Id == song.Id;
            Parts.Hint.Hide();
            UpdateView();
        }
    }

    public void UpdateView()
    {
        Parts.Title.SetText(SongData.Name);
        Parts.ArtistNameText.Text = SongData.ArtistName;
        Parts.CoverImage.Sprite = Art.Cover(SongData.ImagePreview);
        Parts.DifficultyStates.SetState((int)SongData.Difficulty);
        // The two screens each keep their own selection. In any other game state the row keeps the
        // value it had.
        IsSelected = StatesManager.Instance.GameState switch
        {
            GameState.SelectSong => SongScreen.IsSongSelected(SongData.Id),
            GameState.NextSong => SongManager.IsSelectedSong(SongData.Id),
            _ => IsSelected,
        };
        // If a preview is still downloading, its next progress event brings the bar back.
        Parts.DownloadProgressGroup.SetActive(false);
        Parts.Highscore.UpdateHighScore(SongData.Id);
        // Both calls read IsSelected through UpdateSkin, so it has to be settled before them.
        UpdateSelectedState();
        UpdateUnlocked();
    }

    /// <summary>The cover selects the song, and from then on stops and starts its preview.</summary>
    public void OnCoverImageSelect()
    {
        AnalyticsManager.SetSongParams(SongLocation.home, PlayType.song_list);
        AnalyticsManager.SongItemClick(SongItemClickLocation.preview);
        if (!IsSelected)
        {
            OnItemSelect();
            return;
        }

        // While the preview plays, a tap turns this to false and stops it; the next tap requests
        // it again. The mark changes at once, without waiting for the preview to start.
        _isPreviewing = !_isPreviewing;
        ShowCoverMark(isPlaying: _isPreviewing);
        if (_isPreviewing)
        {
            PreviewManager.RequestPreview(SongData);
        }
        else
        {
            PreviewManager.StopPreview();
        }
    }

    public void OnItemSelect()
    {
        // The guard is asked second, so a tap on a row that is already selected never reaches it.
        if (!IsSelected && PassGuard())
        {
            // Goes before the callback, so that the list's handler already finds the new current
            // song.
            MakeCurrent();
            _onClick?.Invoke(this);
        }
    }

    /// <summary>
    /// Unlike OnItemSelect, this also answers on a selected row: MakeCurrent then changes nothing,
    /// but the list is still told.
    /// </summary>
    public void OnCardClick()
    {
        if (PassGuard())
        {
            MakeCurrent();
            _onSongCardClick?.Invoke(this);
        }
    }

    /// <summary>
    /// Leaves the current song alone and passes this row's song to the handler instead.
    /// </summary>
    public void OnPlayButtonSelect()
    {
        if (PassGuard())
        {
            _onPlay?.Invoke(SongData, this);
        }
    }

    public void OnInformationClick()
    {
        if (NeedsVideos)
        {
            PopupManager.ShowNotice("Information", $"This songInfo will be unlocked after watching {SongData.Price} video ads");
        }
    }

    /// <summary>Shows the hint, unless it is up already.</summary>
    public void IOnClick()
    {
        if (!Parts.Hint.Object.IsActive)
        {
            Parts.Hint.Show(HintFadeSeconds, HintSeconds);
        }
    }

    public Vector2 GetPosPlayButton() => Parts.PlayButton.Transform.Position;

    /// <summary>Writes the videos watched on the button.</summary>
    public void UpdateUnlockProgress(int progress) => Parts.UnlockStatus.Text = DescribeProgress(progress);

    /// <summary>Counts the button up to the videos watched so far, and frees it when they are enough.</summary>
    public void IncreaseUnlockProgress(Action? callback)
    {
        (int progress, int price) = (SongManager.GetUnlockProgress(SongData.Id), SongData.Price);
        // With a single video there is nothing to count up, so the fill and the settling delay are
        // skipped and the callback runs at once.
        if (price == 1)
        {
            ShowSkin(SongInfo.UnlockFree);
            SoundManager.PlayGetBonusSfx();
            callback?.Invoke();
            return;
        }

        SoundManager.PlayIncreasingSfx();
        // Two videos of five fill the bar to 0.4, and a count above the price stops at 1. The text
        // follows only when the fill has ended.
        Parts.UnlockProgressDisplay.TweenFill(Maths.Clamp01((float)progress / price), UnlockFillSeconds)
            .OnComplete(() => SettleUnlockProgress(progress, callback));
    }

    /// <summary>
    /// The handlers read SongData when they run, so binding another song needs no new wiring.
    /// </summary>
    protected override void Wake()
    {
        Parts.CardButton.OnClicked(OnCardClick);
        Parts.CoverButton.OnClicked(OnCoverImageSelect);
        Parts.PlayButton.Button.OnClicked(OnPlayButtonSelect);
        Parts.InformationButton.OnClicked(OnInformationClick);
        Parts.HintButton.OnClicked(IOnClick);
    }

    /// <summary>
    /// The events belong to types that outlive the row, so each subscription here needs its match
    /// in OnDisable. Without it a disabled row would go on reacting and could not be collected.
    /// </summary>
    protected override void OnEnable()
    {
        SongManager.OnSongSelected += OnSongSelected;
        PreviewManager.OnPreviewStart += OnPreviewStart;
        DownloadManager.OnDownloadStart += OnDownloadStart;
        DownloadManager.OnDownloadProgress += OnDownloadProgress;
        DownloadManager.OnAudioDownloadComplete += OnAudioDownloadComplete;
        ObserverManager.OnUnlockSongByCurrency += UpdateUnlocked;
        InGameResourceManager.OnModifyTickets += UpdateView;
    }

    protected override void OnDisable()
    {
        SongManager.OnSongSelected -= OnSongSelected;
        PreviewManager.OnPreviewStart -= OnPreviewStart;
        DownloadManager.OnDownloadStart -= OnDownloadStart;
        DownloadManager.OnDownloadProgress -= OnDownloadProgress;
        DownloadManager.OnAudioDownloadComplete -= OnAudioDownloadComplete;
        ObserverManager.OnUnlockSongByCurrency -= UpdateUnlocked;
        InGameResourceManager.OnModifyTickets -= UpdateView;
    }

    /// <summary>
    /// A row that was given no guard lets the tap through.
    /// </summary>
    private bool PassGuard() => _buttonManager?.PublicButtonClicked(ButtonID.SongItem) ?? true;

    private void MakeCurrent()
    {
        // An event song becomes current only if it is in the event collection. Otherwise the
        // current song stays, though the callers still tell the list about the tap.
        if (!IsSelected && (SongData.UnlockType != SongInfo.UnlockEvent || SongManager.IsSongEventCollection(SongData.Id)))
        {
            SongManager.SetCurrentSong(SongData);
        }
    }

    private void UpdateSelectedState()
    {
        Parts.GraphicState.SetState(IsSelected);
        Parts.AudioVisualizer.SetActive(IsSelected);
        ShowCoverMark(isPlaying: IsSelected);
        UpdateSkin();
    }

    /// <summary>
    /// One of the two icons shows at a time, except during a preview download, when
    /// ShowDownloadProgress hides both.
    /// </summary>
    private void ShowCoverMark(bool isPlaying)
    {
        Parts.PlayIcon.SetActive(isPlaying);
        Parts.VolumeIcon.SetActive(!isPlaying);
    }

    private void UpdateUnlocked()
    {
        bool isPlayable = SongData.IsPlayable();
        // Only here does the price replace the button's word. A song that videos unlock keeps the
        // word and shows its count under the button.
        bool isForSale = !isPlayable && SongData.UnlockType == SongInfo.UnlockCurrency;
        UpdateSkin();
        Parts.UnlockStatus.Text = PlayText;
        Parts.UnlockStatus.SetActive(!isForSale);
        Parts.CurrencyText.SetNumber(SongData.Price, "D");
        Parts.CurrencyText.SetActive(isForSale);
        // Clears what IncreaseUnlockProgress filled, for this song or for one shown here before.
        Parts.UnlockProgressDisplay.FillAmount = 0;
        Parts.Information.SetActive(NeedsVideos);
        Parts.Information.Label.Text = DescribeProgress(SongManager.GetUnlockProgress(SongData.Id)) + " watched";
        UpdateAdditionalInfoDisplay(isPlayable);
    }

    private void UpdateSkin()
    {
        bool isPlayable = SongData.IsPlayable();
        // A playable song takes the free look whatever its unlock type, so a song already paid for
        // no longer looks for sale.
        ShowSkin(isPlayable ? SongInfo.UnlockFree : SongData.UnlockType);
        // Gold depends on both conditions, which is why UpdateSelectedState and UpdateUnlocked
        // each come through here.
        if (isPlayable && IsSelected)
        {
            Parts.PlayButton.Button.Tone = Tone.Gold;
        }
    }

    private void ShowSkin(string unlockType) => Parts.PlayButton.UpdateImageTexture(unlockType, SongData.Id);

    private void UpdateAdditionalInfoDisplay(bool isPlayable)
    {
        // A song that cannot be played now still shows its score if it is the song of the day or
        // IntroduceNewSongManager counts it as played. The artist shows only when the score does
        // not, and only if there is a name.
        bool showsScore = SongManager.IsSongPlayed(SongData)
            && (isPlayable || SongData.IsSongOfTheDay || IntroduceNewSongManager.IsSongPlayed(SongData.Id));
        Parts.Highscore.SetActive(showsScore);
        Parts.ArtistNameText.SetActive(!showsScore && SongData.ArtistName.Length > 0);
    }

    private string DescribeProgress(int progress) => $"{progress}/{SongData.Price}";

    private void SettleUnlockProgress(int progress, Action? callback)
    {
        // With a price of three, a count of three or more unlocks the song, while two leaves "2/3"
        // on the button.
        bool isUnlocked = progress >= SongData.Price;
        Parts.UnlockStatus.Text = isUnlocked ? PlayText : DescribeProgress(progress);
        if (isUnlocked)
        {
            SoundManager.PlayGetBonusSfx();
            Parts.PlayButton.Button.Icon.SetActive(false);
        }

        // Holds back the free look and the callback for a moment, so that the full bar and the new
        // text are seen first.
        Tween.DelayedCall(UnlockSettleSeconds, Settle, this);

        void Settle()
        {
            if (isUnlocked)
            {
                ShowSkin(SongInfo.UnlockFree);
            }

            // Runs whether or not the song came free, so it tells the caller that the count has
            // ended, not how.
            callback?.Invoke();
        }
    }

    private void OnSongSelected(SongInfo song)
    {
        if (FollowsSelection)
        {
            IsSelected = song.Id == SongData.Id;
            UpdateSelectedState();
        }
    }

    private void OnPreviewStart(SongInfo song)
    {
        if (FollowsSelection)
        {
            _isPreviewing = song.Id == SongData.Id;
        }
    }

    /// <summary>
    /// Download events reach every enabled row, so each row picks out the request for its own
    /// song's preview.
    /// </summary>
    private bool IsOwnPreview(string requestId) => requestId == PreviewManager.GetPreviewId(SongData.Id);

    private void OnDownloadStart(string requestId)
    {
        if (IsOwnPreview(requestId))
        {
            ShowDownloadProgress(0);
        }
    }

    private void OnDownloadProgress(string requestId, float progress)
    {
        if (IsOwnPreview(requestId))
        {
            ShowDownloadProgress(progress);
        }
    }

    /// <summary>
    /// The bar takes over from the cover icons and the score, which OnAudioDownloadComplete has to
    /// bring back.
    /// </summary>
    private void ShowDownloadProgress(float progress)
    {
        Parts.DownloadProgressDisplay.FillAmount = progress;
        Parts.DownloadProgressGroup.SetActive(true);
        Parts.PlayIcon.SetActive(false);
        Parts.VolumeIcon.SetActive(false);
        Parts.Highscore.SetActive(false);
    }

    private void OnAudioDownloadComplete(string requestId, AudioClip? clip)
    {
        if (IsOwnPreview(requestId))
        {
            Parts.DownloadProgressGroup.SetActive(false);
            ShowCoverMark(isPlaying: IsSelected);
            // Restores the score if the song has one to show. The clip is not examined, so a null
            // one clears the bar in the same way.
            UpdateUnlocked();
        }
    }
}
