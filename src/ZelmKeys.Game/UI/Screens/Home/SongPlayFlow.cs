namespace ZelmKeys.UI;

/// <summary>
/// What a play button does: it unlocks the song with a video or coins if need be, loads it and opens its action phase.
/// </summary>
public sealed class SongPlayFlow
{
    private const string SpendFeature = "song";

    /// <summary>A video was asked for and is over, whether or not it counted.</summary>
    public Action? OnVideoEnded { get; init; }

    /// <summary>A video has been counted towards the song's price.</summary>
    public Action? OnVideoWatched { get; init; }

    public Action? OnBought { get; init; }

    /// <summary>The player, short of coins, has chosen to go and earn some.</summary>
    public Action? OnEarnClick { get; init; }

    public Action? OnLoading { get; init; }

    /// <summary>The song has loaded and is current; its action phase is about to open.</summary>
    public Action? OnReady { get; init; }

    public Action? OnLoadFailed { get; init; }

    /// <summary>The song is current, and its action phase has been asked for.</summary>
    public Action? OnOpened { get; init; }

    /// <summary>Whether the play mode is chosen afresh, even for the song that is current.</summary>
    public bool ReSelectsMode { get; init; }

    public void Play(SongInfo song)
    {
        if (song.IsPlayable())
        {
            Load(song);
        }
        else if (song.UnlockType == SongInfo.UnlockAds)
        {
            WatchVideo(song);
        }
        else if (song.UnlockType == SongInfo.UnlockCurrency)
        {
            Buy(song);
        }
    }

    /// <summary>Starts a song that needs no unlocking.</summary>
    public void Load(SongInfo song)
    {
        SongPlayer.Instance.PauseSong();
        OnLoading?.Invoke();
        SongManager.LoadSongForPlaying(song, OnLoaded, loadForCurrentGameMode: false, forceShowPopup: true);

        void OnLoaded(bool succeeded)
        {
            if (!succeeded)
            {
                OnLoadFailed?.Invoke();
                return;
            }

            SongManager.SelectedCategory = song.Category;
            SongManager.SetCurrentSong(song);
            GameModeManager.Instance.InitLoopCountCurrentSong(ReSelectsMode);
            OnReady?.Invoke();
            StatesManager.Instance.ChangeToActionPhase(needToClearActionPhase: true);
            OnOpened?.Invoke();
        }
    }

    private void WatchVideo(SongInfo song) => AdsManager.ShowRewardVideo(RewardType.song_unlock, rewarded =>
    {
        OnVideoEnded?.Invoke();
        if (!rewarded)
        {
            return;
        }

        int progress = SongManager.GetUnlockProgress(song.Id) + 1;
        SongManager.SetUnlockProgress(song.Id, progress);
        OnVideoWatched?.Invoke();
        if (progress >= song.Price)
        {
            Load(song);
        }
    });

    private void Buy(SongInfo song)
    {
        if (!CurrencyManager.SpendCurrency(CurrencyType.Coin, song.Price, SpendFeature, song.Id))
        {
            int missing = song.Price - CurrencyManager.GetCurrencyValue(CurrencyType.Coin);
            PopupManager.ShowNotEnoughCoinPopup(missing, null, null, OnEarnClick);
            return;
        }

        SongManager.UnlockSong(song);
        OnBought?.Invoke();
        Load(song);
    }
}
