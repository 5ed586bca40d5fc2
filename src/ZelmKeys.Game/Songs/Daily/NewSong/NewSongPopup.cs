/*
 * Puts the day's new song before the player and lets them play it from the popup. Show asks
 * FindSongToIntroduce for a song, has IntroduceNewSongManager record the introduction, then fills
 * the texts and picture and starts the preview. PlaySong and the close button don't keep that song
 * themselves: they read it back from IntroduceNewSongManager.NewSongInfo, which is static and set
 * by GetNewSongInfo.
 */
namespace ZelmKeys.Songs;

/// <summary>Introduces the day's new song, which can be played from here for free.</summary>
public sealed class NewSongPopup : Popup
{
    /// <summary>Players who have seen no more results than this are left in peace.</summary>
    private const int ResultsBeforeFirstShow = 5;
    private const string PictureFolder = "SongPreview/IntroduceSong/";

    private static readonly string[] PopupTitles =
        ["New Viral is Here!", "Hot Track Alert!", "New Song, New Vibes!", "New Song is Out!", "Just Released!"];

    private static readonly string[] PopupDescriptions =
    [
        "Try our newest song!\n Just hit Play Now — it’s free to enjoy.",
        "Free for all - feel the rhythm.\n Just hit Play Now",
        "New song just dropped!\n Tap Play to enjoy it for free now!",
        "Discover the latest song — free to play with one tap!",
    ];

    public required Label SongName { get; init; }

    public required Label AuthorName { get; init; }

    public required Image SongImage { get; init; }

    public required Label TitleText { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>Reports itself closed at once when there is nothing to introduce.</summary>
    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        if (FindSongToIntroduce() is not { } song)
        {
            onClosed?.Invoke();
            return;
        }

        // Must follow the search above: it sets IsShown and the day's show time, both of which
        // FindSongToIntroduce reads to decide whether to show anything.
        IntroduceNewSongManager.Introduce(song);
        SongName.Text = song.Name;
        AuthorName.Text = song.ArtistName;
        // A song without a picture of its own in the introduction folder gets its ordinary cover.
        SongImage.Sprite = Sprite.Find(PictureFolder + song.ImagePreview) ?? Art.Cover(song.ImagePreview);
        TitleText.Text = Host.Random.Pick(PopupTitles);
        DescriptionText.Text = Host.Random.Pick(PopupDescriptions);
        AnalyticsManager.PopupIntroduceSongShow(song.Id);
        PreviewManager.RequestPreview(song);
        base.Show(onShown, onClosed);
    }

    /// <summary>Plays the song. When it cannot be loaded, the popup stays.</summary>
    public void PlaySong()
    {
        if (IntroduceNewSongManager.NewSongInfo is not { } song)
        {
            return;
        }

        AnalyticsManager.PopupIntroduceSongClick(song.Id, "Play Now");
        AnalyticsManager.SetSongParams(SongLocation.home, PlayType.introduce_new_song);
        AnalyticsManager.SongClick();
        QueueManager.ClearQueue();
        // The song counts as played only once the flow reports it opened. After a failed load it
        // stays untried, so a later run on the same day can introduce it again.
        new SongPlayFlow { OnOpened = MarkPlayedAndHide }.Load(song);

        void MarkPlayedAndHide()
        {
            IntroduceNewSongManager.SetSongPlayed(song.Id);
            Hide();
        }
    }

    public override void OnCloseButtonClicked()
    {
        // Show replaced the preview with the new song's, so on the home screen the current song's
        // is requested again.
        if (StatesManager.Instance.GameState == GameState.Home && SongManager.GetCurrentSong() is { } current)
        {
            PreviewManager.RequestPreview(current);
        }

        AnalyticsManager.PopupIntroduceSongClick(IntroduceNewSongManager.NewSongInfo?.Id ?? "", "Close");
        base.OnCloseButtonClicked();
    }

    private static SongInfo? FindSongToIntroduce()
    {
        // The comparison includes the limit: with 5 results there is still no popup, and the sixth
        // allows it.
        if (TrackCounter.GetCounter(SongEvent.song_result) <= ResultsBeforeFirstShow)
        {
            return null;
        }

        // The first showing of a day takes whatever is picked, even a song the player has already
        // unlocked.
        if (IntroduceNewSongManager.IsNextDate)
        {
            return IntroduceNewSongManager.GetNewSongInfo();
        }

        // Later on the same day NewSongInfo is null after a restart, and GetNewSongInfo then
        // restores the stored pick. The song is shown once more at most in a run, and only while
        // it is neither played nor unlocked.
        SongInfo? song = IntroduceNewSongManager.NewSongInfo ?? IntroduceNewSongManager.GetNewSongInfo();
        return song is not null && !IntroduceNewSongManager.IsShown && IntroduceNewSongManager.IsUntried(song) ? song : null;
    }
}
