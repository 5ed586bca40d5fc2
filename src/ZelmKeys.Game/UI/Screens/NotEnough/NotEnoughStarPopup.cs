/*
 * Picks a song in which stars can be earned and sets up the popup around it at each showing. Show
 * runs SetData before the base, so the bar, the buttons and the text are ready when the popup
 * appears. The song stays in _nextSong for the click on either button.
 */
namespace ZelmKeys.UI;

/// <summary>Says how many stars the rhythm duel still asks for, and offers a song to earn them.</summary>
public sealed class NotEnoughStarPopup : NotEnoughPopup
{
    private SongInfo? _nextSong;

    public required SceneObject ButtonEarn { get; init; }

    public required SceneObject ButtonEarnByAds { get; init; }

    /// <summary>The way to the duel, from 0 to 1.</summary>
    public required Slider Progress { get; init; }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        SetData();
        base.Show(onShown, onClosed);
    }

    public void OnEarnButtonClicked()
    {
        if (_nextSong is not { } song)
        {
            return;
        }

        ReportSongClick(PlayType.earn_star);
        SFXManager.PlaySFX(AudioEvent.PlayButton);
        // An advert song passes even while it is locked, because CloseAndPlay takes its videos
        // first.
        if (song.IsPlayable() || song.UnlockType == SongInfo.UnlockAds)
        {
            CloseAndPlay(song);
        }
    }

    private void SetData()
    {
        int stars = ScoresManager.GetTotalStar();
        int required = RhythmDuelEventManager.StarToUnlock;
        // The cast keeps the fraction: 30 stars of 120 give 0.25, where whole numbers would give
        // 0.
        Progress.Value = (float)stars / required;
        _nextSong = SongManager.GetPriorityAvailableSong(changeMode: true);
        // A song that already has the most stars can't add any, so the next song takes its place.
        if (_nextSong is null || ScoresManager.GetStarHighScore(_nextSong.Id) >= ScoresManager.MaxStars)
        {
            _nextSong = SongManager.GetNextSong();
        }

        if (_nextSong is not { } song)
        {
            return;
        }

        // An open song shows the play button, and a locked advert song the video button. A song
        // locked in another way shows neither.
        bool isOpen = song.UnlockType == SongInfo.UnlockFree || song.IsPlayable();
        ButtonEarn.SetActive(isOpen);
        ButtonEarnByAds.SetActive(!isOpen && song.UnlockType == SongInfo.UnlockAds);

        // With 118 of 120 stars this is 2, "stars"; with 119 it is 1, "star".
        int missing = required - stars;
        Message.Text = $"You need <color=#5CAE27>{missing}</color> more {(missing > 1 ? "stars" : "star")} "
            + $"(<color=#FF0000>{stars}</color>/{required} <sprite=0>)\nPlay more song & collect stars.";
        MainUIManager.Current?.UserProfileHomeUI.OnAppear();
    }
}
