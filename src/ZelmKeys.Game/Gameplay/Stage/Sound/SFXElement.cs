namespace ZelmKeys.Gameplay;

/// <summary>The sound of a button, the floor or another object: one effect, played once or in a loop.</summary>
public sealed class SFXElement : Component
{
    private Routine? _loop;

    /// <summary>Set when a loop starts; cleared when it ends, and when a sound that reports its end has ended.</summary>
    private bool _isPlaying;

    public AudioType AudioType { get; init; }

    public AudioEvent AudioEvent { get; init; }

    public AudioClip? AudioClip { get; init; }

    /// <summary>Scales single plays of a named effect; loops and clips play at full volume.</summary>
    public float VolumeMultiplier { get; init; } = 1;

    /// <summary>Whether it may start again while its loop is playing.</summary>
    public bool MultiTracksAllowed { get; init; }

    public bool IsLoopAudio { get; init; }

    /// <summary>Seconds of silence between two plays of a loop.</summary>
    public float LoopDelay { get; init; }

    public AudioLoopMode LoopCountMode { get; init; }

    public int LoopCycles { get; init; }

    public bool PlayOnAwake { get; init; }

    /// <summary>Seconds of real time.</summary>
    public float DelayOnAwake { get; init; }

    private bool IsFree => !_isPlaying || MultiTracksAllowed;

    public void Play()
    {
        if (AudioType == AudioType.AudioClip)
        {
            Play(AudioClip);
        }
        else
        {
            Play(AudioEvent);
        }
    }

    public void Play(AudioEvent audioEvent)
    {
        if (!IsFree || !SFXManager.AudioPlaybackAvaiable(audioEvent))
        {
            return;
        }

        if (IsLoopAudio)
        {
            _loop = StartRoutine(Loop(_ => SFXManager.PlaySFX(audioEvent, OnSoundEnded)));
        }
        else
        {
            SFXManager.PlaySFX(audioEvent, OnSoundEnded, VolumeMultiplier);
        }
    }

    public void Play(AudioClip? clip)
    {
        if (!IsFree || !SFXManager.AudioPlaybackAvaiable(clip))
        {
            return;
        }

        if (IsLoopAudio)
        {
            _loop = StartRoutine(Loop(cycle => SFXManager.PlaySFX(clip, cycle == 1 ? OnSoundEnded : null)));
        }
        else
        {
            SFXManager.PlaySFX(clip, OnSoundEnded);
        }
    }

    /// <summary>Ends a loop whose first sound is still playing, and with it every other effect.</summary>
    public void Stop()
    {
        if (_isPlaying)
        {
            _loop?.Stop();
            SFXManager.StopAllSFX();
        }
    }

    protected override void Wake()
    {
        if (PlayOnAwake)
        {
            Tween.DelayedCall(DelayOnAwake, Play, this);
        }
    }

    private void OnSoundEnded() => _isPlaying = false;

    private IEnumerator<Wait> Loop(Action<int> playCycle)
    {
        int cycle = 1;
        float silence = 0;
        playCycle(cycle);
        _isPlaying = true;
        while (LoopCountMode == AudioLoopMode.Infinite || cycle < LoopCycles)
        {
            if (!SFXManager.IsPlaying && (silence += Time.Delta) >= LoopDelay)
            {
                silence -= LoopDelay;
                playCycle(++cycle);
            }

            yield return Wait.NextFrame;
        }

        _isPlaying = false;
    }
}
