/*
 * Fills the popup from the current song when it is shown and passes a chosen mode on to the play
 * flow. An entry has already switched the game's mode when its Chosen event calls OnPlayClick, so
 * only the song is handed over. The song is kept from Show, and the cards are redrawn from it
 * again after a purchase.
 */
namespace ZelmKeys.UI;

/// <summary>Lists the current song's modes with the player's records, and starts the song in the one that is picked.</summary>
public sealed class PlayModeSelectionPopup : Popup
{
    private const int FullEntry = 1;
    private const int EndlessEntry = 2;

    private readonly SongPlayFlow _playFlow;
    private SongInfo? _currentSong;

    /// <summary>
    /// The flow reports back through these callbacks: the popup closes when the player goes to earn
    /// or the song loads, but stays open after a purchase.
    /// </summary>
    public PlayModeSelectionPopup() => _playFlow = new SongPlayFlow
    {
        OnVideoWatched = ObserverManager.RaiseUnlockSongPlayModePopup,
        OnBought = OnBought,
        OnEarnClick = Hide,
        OnLoading = Hide,
    };

    public required Image SongThumnail { get; init; }

    public required Label SongName { get; init; }

    public required Label ArtistName { get; init; }

    /// <summary>Short, full and endless.</summary>
    public required IReadOnlyList<PlayModeComponent> PlayModeComponents { get; init; }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        _currentSong = SongManager.GetCurrentSong();
        SongThumnail.Sprite = Art.Cover(_currentSong?.ImagePreview);
        SongName.Text = _currentSong?.Name ?? "";
        ArtistName.Text = _currentSong?.ArtistName ?? "";
        SetUpModeComponent();
    }

    /// <summary>
    /// Does nothing without a song or once the popup is no longer open, so a late click cannot
    /// start a play.
    /// </summary>
    public void OnPlayClick()
    {
        if (_currentSong is { } song && IsOpen)
        {
            _playFlow.Play(song);
        }
    }

    private void SetUpModeComponent()
    {
        if (_currentSong is not { } song)
        {
            return;
        }

        // Must run before the loop, because it decides whether the Endless entry is active and so
        // whether the loop updates it.
        ResetModes();
        foreach (PlayModeComponent entry in PlayModeComponents.Where(entry => entry.Object.IsActive))
        {
            entry.UpdateUI(song);
        }
    }

    private void ResetModes()
    {
        PlayModeComponents[EndlessEntry].SetActive(PlayModeComponents[FullEntry].Enabled);
        PlayModeComponents[EndlessEntry].SetLock(!GameModeManager.IsEndlessOpen);
    }

    private void OnBought()
    {
        SetUpModeComponent();
        ObserverManager.RaiseUnlockSongByCurrency();
    }
}
