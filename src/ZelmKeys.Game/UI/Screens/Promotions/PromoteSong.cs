/*
 * Offers one locked song on a card and trades it for a rewarded video. FirstFrame picks a song
 * unless ResetSong has already given one. A click enters the promotion state and shows the video,
 * whose outcome either unlocks and loads the song or leads home.
 */
namespace ZelmKeys.UI;

/// <summary>A card that offers one locked song for a rewarded video, and starts it.</summary>
public sealed class PromoteSong : Component
{
    private SongInfo? _songPromote;
    private bool _songPromoteClicked;

    public required Label SongNameText { get; init; }

    public required Image PrviewSongImage { get; init; }

    private static StatesManager States => StatesManager.Instance;

    public void ResetSong(SongInfo song)
    {
        _songPromote = song;
        SongNameText.Text = song.Name;
        PrviewSongImage.Sprite = Art.Cover(song.ImagePreview);
    }

    /// <summary>
    /// The state change comes last in the condition, so a click with no song, or during a video,
    /// leaves the state alone.
    /// </summary>
    public void PromoteSongClick()
    {
        // Only the video's outcome leads out of the state, so it is not entered without a song.
        if (_songPromote is not { } song || _songPromoteClicked || !States.ChangeToPromoteSong())
        {
            return;
        }

        _songPromoteClicked = true;
        AdsManager.ShowRewardVideo(RewardType.unlock_promote_song, rewarded =>
        {
            // Cleared whichever way the video ends, or the card would ignore later clicks.
            _songPromoteClicked = false;
            if (rewarded)
            {
                UnlockAndPlay(song);
            }
            else
            {
                States.ChangeToHome(resetGame: false);
            }
        });
    }

    protected override void FirstFrame()
    {
        if (_songPromote is null)
        {
            OfferNextSong();
        }
    }

    private void UnlockAndPlay(SongInfo song)
    {
        AnalyticsManager.SetSongParams(SongLocation.home, PlayType.promote_song_home);
        SongManager.UnlockSong(song);
        AnalyticsManager.SongInfo = song;
        AnalyticsManager.SongClick();
        new SongPlayFlow { ReSelectsMode = true, OnLoadFailed = OnLoadFailed }.Load(song);

        void OnLoadFailed()
        {
            // The unlock is kept although loading failed: the song becomes the current one, and
            // the card asks for another to offer.
            SongManager.SetCurrentSong(song);
            OfferNextSong();
            States.ChangeToHome(resetGame: true);
        }
    }

    private void OfferNextSong()
    {
        // With nothing to offer, the card keeps the song it had.
        if (SongManager.GetPromoteSong() is { } song)
        {
            ResetSong(song);
        }
    }
}
