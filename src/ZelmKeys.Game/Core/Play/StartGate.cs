/*
 * Turns finger, game-state and rewind events into one decision: when play may start. State changes
 * open or clear the gate, and a finger going down checks the flags and the state. A new song goes
 * by way of GameplaySceneManager back into LoadAndStart, and OnLoaded starts it once it is ready;
 * the other states start directly or go through the revive screen. MarkPlaying then blocks further
 * starts until the gate is opened or cleared again.
 */
namespace ZelmKeys.Core;

/// <summary>
/// Starts the play when a finger holds each half of the screen, and restarts it after a rewind. A finger that stays down
/// through an interruption counts only once it has been put down again.
/// </summary>
public sealed class StartGate : Component
{
    /// <summary>Seconds of real time in which the tap that opened a song cannot also start it.</summary>
    private const float ReadinessDelay = 0.3f;

    private const float CountDownSeconds = 3;

    private static readonly GameState[] AllowedGameStatesToCheckInput =
    [
        GameState.ActionPhase, GameState.Continue, GameState.Restart, GameState.Revive, GameState.Resume,
        GameState.ShowRevive, GameState.NextSong,
    ];

    private bool _isLeftActive;
    private bool _isRightActive;
    private bool _readyForPlaying;
    private bool _isPlaying;
    /// <summary>
    /// True from the request until the load ends, through any countdown too. A state change clears
    /// it, which makes OnLoaded drop a late result.
    /// </summary>
    private bool _isLoading;

    private static StatesManager States => StatesManager.Instance;

    /// <summary>Whether two fingers can do anything in a state.</summary>
    public static bool ChecksInputIn(GameState state) => AllowedGameStatesToCheckInput.Contains(state);

    /// <summary>
    /// Starts nothing by itself: fingers already down stay counted, but only the next finger to go
    /// down checks whether to start.
    /// </summary>
    internal void Open() => (_isPlaying, _readyForPlaying) = (false, true);

    internal void Clear() => _isPlaying = _readyForPlaying = _isLeftActive = _isRightActive = false;

    internal void MarkPlaying() => _isPlaying = true;

    internal void LoadAndStart(SongInfo song, bool isShowCountDown)
    {
        // Set before the call, because OnLoaded ignores a result while this is false, even one
        // that comes at once.
        _isLoading = true;
        SongManager.LoadSongForPlaying(
            song, succeeded => OnLoaded(succeeded, isShowCountDown), loadForCurrentGameMode: true, forceShowPopup: false);
    }

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnRewindFinish += OnRewindFinish;
        CatSwipeControl.OnPointerLeftDown += OnLeftDown;
        CatSwipeControl.OnPointerRightDown += OnRightDown;
        CatSwipeControl.OnPointerLeftUp += OnLeftUp;
        CatSwipeControl.OnPointerRightUp += OnRightUp;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnRewindFinish -= OnRewindFinish;
        CatSwipeControl.OnPointerLeftDown -= OnLeftDown;
        CatSwipeControl.OnPointerRightDown -= OnRightDown;
        CatSwipeControl.OnPointerLeftUp -= OnLeftUp;
        CatSwipeControl.OnPointerRightUp -= OnRightUp;
    }

    private void OnLeftDown() => OnFingerDown(ref _isLeftActive);

    private void OnRightDown() => OnFingerDown(ref _isRightActive);

    private void OnLeftUp() => _isLeftActive = false;

    private void OnRightUp() => _isRightActive = false;

    private void OnFingerDown(ref bool isActive)
    {
        isActive = true;
        if (_readyForPlaying)
        {
            GameplaySceneManager.RaiseStartTouchMove();
        }

        if (!_isLeftActive || !_isRightActive || _isPlaying || _isLoading || !ChecksInputIn(States.GameState))
        {
            return;
        }

        // Entering ShowRevive clears the gate, so this case comes before the checks of
        // _readyForPlaying and does without it.
        if (States.GameState == GameState.ShowRevive)
        {
            Scene.Find<ReviveScreen>()?.ContinuePlaying();
        }
        else if (_readyForPlaying && States.GameState is GameState.ActionPhase or GameState.Restart)
        {
            StartCurrentSong();
        }
        else if (_readyForPlaying)
        {
            // Reached in Continue, Resume, Revive and NextSong, where no load is asked for first.
            States.StartPlaying(MarkPlaying, isResetNotes: false);
        }
    }

    private void StartCurrentSong()
    {
        if (SongManager.GetCurrentSong() is { } song)
        {
            SFXManager.PlaySFX(AudioEvent.StartTouch);
            GameplaySceneManager.Instance.LoadSongToPlay(song, isUnlock: false, isShowCountDown: false);
        }
    }

    private void OnLoaded(bool succeeded, bool isShowCountDown)
    {
        // The player has left the screen meanwhile.
        if (!_isLoading)
        {
            return;
        }

        // On this first pass _isLoading stays true, so fingers cannot start the song early, and
        // the popup's end calls this method again without the countdown. A state change meanwhile
        // clears the flag, so that the second pass returns at the top.
        if (succeeded && isShowCountDown)
        {
            CountdDownPoup.Instance.ShowPopUp(_ => OnLoaded(succeeded, isShowCountDown: false), CountDownSeconds, evenLog: false);
            return;
        }

        _isLoading = false;
        if (succeeded)
        {
            States.StartPlaying(MarkPlaying, isResetNotes: false);
            return;
        }

        // The player who gave the download up has chosen to leave, and needs no word of a problem.
        if (SongManager.LastLoadFailure == DownloadFailure.Cancelled)
        {
            States.ChangeToHome(resetGame: true);
            return;
        }

        (string title, string message) = SongManager.LastLoadFailure switch
        {
            DownloadFailure.Server => ("Song unavailable", "The server did not send this song. Please try again later!"),
            DownloadFailure.Damaged => ("Song problem", "The song's files could not be read. Please try again to download them afresh!"),
            DownloadFailure.Disk => ("Storage full", "The song could not be saved. Please free some space on the device and try again!"),
            _ => ("Network problem", "Failed to download song content. Please enable Wi-Fi or mobile data and try again!"),
        };
        PopupManager.ShowError(title, message, onClosed: () => States.ChangeToHome(resetGame: true));
    }

    /// <summary>Play goes on by itself, except after a revive, which asks for both fingers again.</summary>
    private void OnRewindFinish()
    {
        // A miss with 2 lives leaves 1, and Continue goes on by itself; with none left the gate
        // opens instead and waits for a finger.
        bool continuesWithLives = States.GameState == GameState.Continue && GameplaySceneManager.Instance.CurrentLifes > 0;
        if (continuesWithLives || States.GameState == GameState.Resume || TutorialManager.IsPlayingTutorial())
        {
            States.StartPlaying(MarkPlaying, isResetNotes: true);
        }
        else
        {
            Open();
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        _isLoading = false;
        switch (state)
        {
            case GameState.ActionPhase or GameState.Restart:
                // Fingers put down during the delay are counted but start nothing. With one down
                // at 0.1 s and the other at 0.2 s, the gate opens at 0.3 s and one of them must be
                // pressed again.
                After(Wait.RealSeconds(ReadinessDelay), Open);
                break;
            case GameState.Playing or GameState.Paused or GameState.Complete:
                // Without this case the default would close the gate; as it is, these states leave
                // _readyForPlaying as they find it.
                break;
            case GameState.Home or GameState.Shop or GameState.NextSong:
            case GameState.Continue or GameState.Resume or GameState.ShowRevive or GameState.Revive:
                Clear();
                break;
            default:
                // Failed and Settings, among others, come here. Only the gate closes; the finger
                // flags and _isPlaying keep their values.
                _readyForPlaying = false;
                break;
        }
    }
}
