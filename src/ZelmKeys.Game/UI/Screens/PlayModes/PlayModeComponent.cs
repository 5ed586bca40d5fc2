/*
 * Draws one mode's card for a song and, on a click, makes that mode the game's current one. Both
 * click handlers end in Choose, which raises Chosen after the switch; the popup listens to it to
 * start the song. UpdateUI and SetLock redraw the card and leave the game's mode alone.
 */
namespace ZelmKeys.UI;

/// <summary>One mode of the <see cref="PlayModeSelectionPopup"/>.</summary>
public sealed class PlayModeComponent : Component
{
    private const float ToastFade = 0.75f;
    private const float ToastHold = 1.5f;

    /// <summary>The game has been switched to its mode.</summary>
    public event Action? Chosen;

    public required GameModeEnum PlayMode { get; init; }

    public required ColorState ModeName { get; init; }

    public required SpriteStates Background { get; init; }

    public required IReadOnlyList<SpriteStates> ListStars { get; init; }

    public required SongItemUnlockButton PlayButton { get; init; }

    public required SceneObject ModeLock { get; init; }

    public required Toast Toast { get; init; }

    public void UpdateUI(SongInfo song)
    {
        bool isCurrent = PlayMode == GameModeManager.Instance.CurrentSongGameMode;
        Background.SetActive(isCurrent);
        // Inverted: the current mode takes the inactive colour, which the layout sets to gold, and
        // the others take the active one.
        ModeName.SetState(!isCurrent);
        SetUpRecordedProgress(song);
        // A playable song gets the free look whatever its own unlock type is.
        PlayButton.UpdateImageTexture(song.IsPlayable() ? SongInfo.UnlockFree : song.UnlockType, song.Id);
    }

    public void SetLock(bool isLock)
    {
        ModeLock.SetActive(isLock);
        if (isLock)
        {
            PlayButton.UpdateImageTexture(SongInfo.UnlockLocked, songId: "");
        }
    }

    public void OnPlayClicked() => Choose("button", feature: null);

    public void OnSwitchMode() => Choose("mode_info", PlayMode switch
    {
        GameModeEnum.Short => "play_mode_short",
        GameModeEnum.Normal => "play_mode_full",
        _ => "play_mode_endless",
    });

    private void SetUpRecordedProgress(SongInfo song) => ListStars.ShowRecord(ScoresManager.GetModeHighScore(song.Id, PlayMode));

    /// <summary>
    /// A closed Endless ends in the toast, with no switch, no analytics and no Chosen. Otherwise
    /// the switch must come before Chosen, whose handler goes on to play the song in the mode just
    /// set.
    /// </summary>
    private void Choose(string location, string? feature)
    {
        if (PlayMode == GameModeEnum.Endless && !GameModeManager.IsEndlessOpen)
        {
            Toast.Show(ToastFade, ToastHold);
            return;
        }

        AnalyticsManager.SongPlayModeClick(PlayMode.ToString(), location);
        GameModeManager.Instance.SwitchGameMode(PlayMode);
        if (feature is not null)
        {
            AnalyticsManager.FeatureClick(feature);
        }

        Chosen?.Invoke();
    }
}
