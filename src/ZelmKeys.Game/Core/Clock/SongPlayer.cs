namespace ZelmKeys.Core;

/// <summary>
/// Plays the current song, and is the clock of the play: the position of its audio is the song time by which every note
/// is placed. It follows the game state through the start delay, pauses, rewinds and endless passes to the song's end.
/// </summary>
public sealed class SongPlayer : Singleton<SongPlayer>
{
    // Seconds that each kind of rewind goes back on top of the RewindTime setting.
    private const float ContinueRunUp = 1;
    private const float ReviveRunUp = 0.8f;
    private const float ResumeRunUp = 0.5f;

    private const float EndWaitSeconds = 2;
    private const float FadeInStartVolume = 0.5f;
    private const float NoPosition = -1;

    private static readonly int[] TimeCheckPoints = [15, 30, 45];

    private readonly EndlessModeAudioMixer _mixer = new();
    private readonly SongAudioLoader _loader;
    private bool _isGameStarted;
    private int _currentCheckPoint;

    /// <summary>Where the last pause found the song; negative for a delay that was still owed.</summary>
    private float _pausedPosition = NoPosition;

    /// <summary>The value of <see cref="Timeline"/> while the audio is held; null while it runs.</summary>
    private float? _heldTimeline = 0;

    /// <summary>Where the end-of-song marker fired, until its wait has run out.</summary>
    private float? _markerPosition;
    private Routine? _fadeIn;
    private Routine? _rewindWait;
    private Routine? _endWait;

    public SongPlayer()
    {
        AudioSource = new AudioSource { Output = _mixer.AudioMixer };
        _loader = new SongAudioLoader(Install);
    }

    /// <summary>Carries the rewind's duration and the song time it goes to, which may be negative.</summary>
    public static event Action<float, float>? OnRewindStarted;

    public static event Action? OnRewindFinish;

    public static event Action? OnSongEnd;

    /// <summary>A miss has called off the wait after the end-of-song marker.</summary>
    public static event Action? OnEndSongCoroutineStopped;

    /// <summary>An endless pass has ended and the next has been set up; its break is about to begin.</summary>
    public static event Action? OnEndlessModeCoroutineStarted;

    public static event Action? OnEndlessLoopSetup;

    /// <summary>Carries the seconds played; raised once a play for each of 15, 30 and 45.</summary>
    public static event Action<int>? OnSongCheckPoint;

    /// <summary>True from the end-of-song marker until the song or the pass ends.</summary>
    public static bool IsWatingForSongEnd => Current is { _endWait: not null };

    /// <summary>The share of the audio that this play has reached, 0..1.</summary>
    public static float SongProgress => Current is { ClipLength: > 0 } clock ? clock.PlayedTime / clock.ClipLength : 0;

    public AudioSource AudioSource { get; }

    /// <summary>The song's playback rate. Every delay is divided by it.</summary>
    public float CurAudioPitch => AudioSource.Pitch;

    /// <summary>In seconds.</summary>
    public float ClipLength => AudioSource.Clip?.Length ?? 0;

    /// <summary>
    /// The song time without gaps: negative while a start delay, an endless break or the silence owed after a rewind
    /// runs, and running on when the audio has ended before the chart.
    /// </summary>
    public float Timeline => _heldTimeline ?? AudioSource.RunningTime;

    /// <summary>
    /// <see cref="Timeline"/> at the moment when this frame's picture is seen: the notes are placed for it, so that a note is
    /// seen on the sync bar as it is heard, and is caught in that frame.
    /// </summary>
    public float SeenTimeline => _heldTimeline ?? AudioSource.RunningTimeWhenSeen;

    /// <summary>Seconds until the audio starts.</summary>
    public float DelayTimeLeft => Math.Max(GetSongTime() - Timeline, 0) / CurAudioPitch;

    /// <summary>The furthest song time reached in this play.</summary>
    public float PlayedTime { get; private set; }

    /// <summary>The song time at which the last rewind began; -1 when there has been none.</summary>
    public float LastPositionBeforeRewind { get; private set; } = NoPosition;

    public int NumRevive { get; private set; }

    public bool IsDuringRewind { get; private set; }

    public bool IsDuringEndlessModeBreak { get; private set; }

    protected override int UpdateOrder => -40;

    private static GameplaySceneTesterSetting Parameters => GameplaySceneTesterSetting.Instance;

    /// <summary>The request id under which a song's audio downloads are announced.</summary>
    public static string GetDownloadId(string songId) => "songDownload." + songId;

    /// <summary>A routine that takes a source's volume from one level to another over some seconds of game time.</summary>
    public static IEnumerator<Wait> FadingAudio(AudioSource source, float duration, float start, float end)
    {
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            source.Volume = float.Lerp(start, end, elapsed / duration);
            yield return Wait.NextFrame;
        }

        source.Volume = end;
    }

    /// <summary>Installs the song's audio from the package or the downloads folder.</summary>
    public void LoadSongForPlaying(SongInfo songInfo, Action<bool> onComplete, bool isFull)
    {
        ResetSongTime();
        onComplete(_loader.LoadSongFromDevice(songInfo, isFull));
    }

    /// <summary>Downloads the song's audio and installs it.</summary>
    /// <param name="onComplete">Told why it failed, or <see cref="DownloadFailure.None"/> once the audio is installed.</param>
    /// <param name="cancellation">Gives the download up, so that no audio is installed after all.</param>
    public void LoadSongFromCloud(
        SongInfo songInfo, Action<DownloadFailure> onComplete, bool isFull, CancellationToken cancellation = default) =>
        _loader.Download(songInfo, isFull, onComplete, cancellation);

    /// <summary>Hands over the song's full audio without installing it. A failure is not reported.</summary>
    public void LoadSongForPreview(SongInfo songInfo, Action<AudioClip> onComplete)
    {
        if (SongAudioLoader.ReadPreview(songInfo) is { } clip)
        {
            onComplete(clip);
        }
    }

    /// <summary>The position of the audio in seconds; 0 without a clip.</summary>
    public float GetSongTime() => AudioSource.Time;

    public void Mute() => AudioSource.Volume = 0;

    public void UnMute() => AudioSource.Volume = 1;

    public void ResetSongTime() => SkipTo(0);

    /// <summary>Moves the song. A held song that is sent before its start owes the difference as silence.</summary>
    public void SkipTo(float time)
    {
        AudioSource.Time = time;
        if (_heldTimeline is not null)
        {
            _heldTimeline = Math.Min(time, GetSongTime());
        }
    }

    public void PauseSong()
    {
        _pausedPosition = GetSongTime() > 0 ? GetSongTime() : -DelayTimeLeft;
        Hold();
    }

    public void UnPauseSong() => RunAfter(0);

    public void PlaySong()
    {
        UnPauseSong();
        _fadeIn = StartRoutine(FadeIn(delay: 0));
        GameplayTestManager.Current?.SetSongStartTime((float)Time.Now);
    }

    public void ResetSong()
    {
        Hold();
        ResetSongTime();
        StopEndWait();
        _markerPosition = null;
        _isGameStarted = IsDuringEndlessModeBreak = false;
        _pausedPosition = LastPositionBeforeRewind = NoPosition;
        PlayedTime = NumRevive = _currentCheckPoint = 0;
    }

    /// <summary>Starts the audio after some seconds of song time.</summary>
    public void PlaySongStartDelay(float delay, bool fireSongStartEvent)
    {
        _pausedPosition = LastPositionBeforeRewind = NoPosition;
        _isGameStarted = true;
        RunAfter(delay / CurAudioPitch);
        if (fireSongStartEvent)
        {
            AnalyticsManager.SongStart();
            MoodChangeManager.CountSongStart();
            GameplayTestManager.Current?.SetSongStartTime((float)Time.Now + DelayTimeLeft);
        }
    }

    /// <summary>Restarts the audio after a rewind, once any silence that it owes has passed.</summary>
    public void PlaySongRewindDelay()
    {
        float silence = DelayTimeLeft;
        RunAfter(silence);
        _fadeIn = StartRoutine(FadeIn(silence));
    }

    /// <summary>Holds the song at an earlier position, while the listeners take some seconds to show the way back.</summary>
    /// <param name="invokeRewindFinish">When false the rewind lasts until another one finishes.</param>
    public void RewindAudio(float position, float duration, bool invokeRewindFinish)
    {
        _rewindWait?.Stop();
        _rewindWait = invokeRewindFinish ? After(Wait.Seconds(duration), FinishRewind) : null;
        IsDuringRewind = true;
        SFXManager.PlaySFX(AudioEvent.Rewind);
        Hold();
        LastPositionBeforeRewind = GetSongTime();
        SkipTo(position);
        OnRewindStarted?.Invoke(duration, position);
    }

    /// <summary>Plays the song at the game speed, in its own key.</summary>
    public void ApplyGameSpeed()
    {
        _mixer.SetPitch(1 / Parameters.GameSpeed);
        AudioSource.Pitch = Parameters.GameSpeed;
    }

    /// <summary>Sets the song up for a pass at the game speed, from its start.</summary>
    public void EndlessModeLoopSetting()
    {
        ApplyGameSpeed();
        ResetSongTime();
        OnEndlessLoopSetup?.Invoke();
    }

    protected override void WakeInstance() => Object.Add(AudioSource);

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        LastNoteHitSignifier.OnLastNoteHitSignifierComponentHitCat += InvokeSongEnd;
    }

    protected override void Update()
    {
        if (StatesManager.Current?.GameState != GameState.Playing)
        {
            return;
        }

        IsDuringEndlessModeBreak &= DelayTimeLeft > 0;
        PlayedTime = Math.Max(PlayedTime, GetSongTime());
        if (_currentCheckPoint < TimeCheckPoints.Length && PlayedTime >= TimeCheckPoints[_currentCheckPoint])
        {
            int seconds = TimeCheckPoints[_currentCheckPoint++];
            OnSongCheckPoint?.Invoke(seconds);
        }

        // The marker is gone once it has fired, so after a miss in the end wait only its position can end the song.
        if (_endWait is null && Timeline >= _markerPosition)
        {
            InvokeSongEnd();
        }
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        LastNoteHitSignifier.OnLastNoteHitSignifierComponentHitCat -= InvokeSongEnd;
    }

    private void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            case GameState.Home or GameState.ActionPhase or GameState.Restart:
                ResetSong();
                break;
            case GameState.Playing:
                OnGameStatePlaying();
                break;
            case GameState.Paused or GameState.CountDownPlaying or GameState.Failed:
                PauseSong();
                break;
            case GameState.Missed or GameState.ShowRevive:
                PauseSong();
                CancelSongEnd();
                break;
            case GameState.Continue when !IsDuringRewind:
                RewindFrom(GetSongTime(), ContinueRunUp);
                break;
            case GameState.Resume when !IsDuringRewind && !IsWatingForSongEnd:
                RewindFrom(_pausedPosition, ResumeRunUp);
                break;
            case GameState.Revive:
                RewindFrom(GetSongTime(), ReviveRunUp);
                NumRevive++;
                break;
        }
    }

    private void OnGameStatePlaying()
    {
        if (_isGameStarted)
        {
            PlaySongRewindDelay();
        }
        else
        {
            PlaySongStartDelay(Parameters.StartDelay, fireSongStartEvent: true);
        }
    }

    private void Install(AudioClip clip)
    {
        Hold();
        AudioSource.Clip = clip;
        ResetSongTime();
    }

    /// <summary>The start is scheduled on the audio clock, so it does not depend on when frames happen to fall.</summary>
    private void RunAfter(float seconds)
    {
        AudioSource.PlayDelayed(seconds);
        _heldTimeline = null;
    }

    private void Hold()
    {
        _heldTimeline = Timeline;
        AudioSource.Pause();
        if (_fadeIn is { IsRunning: true })
        {
            _fadeIn.Stop();
            UnMute();
        }
    }

    private IEnumerator<Wait> FadeIn(float delay)
    {
        AudioSource.Volume = FadeInStartVolume;
        yield return Wait.RealSeconds(delay);
        using var fade = FadingAudio(AudioSource, Parameters.RewindTime, FadeInStartVolume, 1);
        while (fade.MoveNext())
        {
            yield return fade.Current;
        }
    }

    /// <summary>A rewind soon after another counts from where that one began, so that they do not add up.</summary>
    private void RewindFrom(float position, float runUp)
    {
        float duration = Parameters.RewindTime + runUp;
        RewindAudio(Math.Max(position, LastPositionBeforeRewind) - duration, duration, invokeRewindFinish: true);
    }

    private void FinishRewind()
    {
        IsDuringRewind = false;
        OnRewindFinish?.Invoke();
    }

    private void InvokeSongEnd()
    {
        if (GameModeManager.Instance.CurrentSongGameMode == GameModeEnum.Endless)
        {
            _pausedPosition = LastPositionBeforeRewind = NoPosition;
        }

        _markerPosition ??= Timeline;
        StopEndWait();
        _endWait = After(Wait.Seconds(EndWaitSeconds), EndPass);
    }

    private void CancelSongEnd()
    {
        if (_endWait is not null)
        {
            StopEndWait();
            OnEndSongCoroutineStopped?.Invoke();
        }
    }

    private void StopEndWait()
    {
        _endWait?.Stop();
        _endWait = null;
    }

    private void EndPass()
    {
        _endWait = null;
        _markerPosition = null;
        Hold();
        EatableGenerator2.Current?.ClearAllActiveNotes();
        if (GameModeManager.Instance is { CurrentSongGameMode: GameModeEnum.Endless, LoopCount: < GameModeManager.MaxEndlessLoop })
        {
            InvokeSongEndEndlessMode();
        }
        else
        {
            OnSongEnd?.Invoke();
        }
    }

    /// <summary>Sets the next, faster pass up, and begins the break before it.</summary>
    private void InvokeSongEndEndlessMode()
    {
        IsDuringEndlessModeBreak = true;
        Parameters.NextEndlessLoop();
        GameModeManager.Instance.NextLoopCurrentSong();
        EndlessModeLoopSetting();
        OnEndlessModeCoroutineStarted?.Invoke();
        PlaySongStartDelay(GameModeManager.EndlessModeTimeBreak, fireSongStartEvent: false);
    }
}
