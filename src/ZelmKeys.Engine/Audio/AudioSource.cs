namespace ZelmKeys.Engine.Audio;

/// <summary>Plays one clip, and any number of one-shots over it. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>Seconds into the clip while no voice is playing it.</summary>
    private double _restPosition;

    /// <summary>Changing it stops the clip that was playing, but not the one-shots.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            EndVoice(0);
            field = value;
            value?.Prepare();
        }
    }

    public AudioBus? Output { get; init; }

    /// <summary>0..1, for the clip and the one-shots.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The clip's playback rate, which changes tempo and key together.</summary>
    public float Pitch
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            ContinueFrom(Position);
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ContinueFrom(Position);
            }
        }
    }

    /// <summary>
    /// Seconds into the clip of what is being heard. It is the same throughout a frame, never runs backwards by itself,
    /// and holds at the clip's end.
    /// </summary>
    public float Time
    {
        get => (float)Position;
        set => ContinueFrom(Math.Clamp(value, 0, Clip?.Seconds ?? 0));
    }

    /// <summary>As <see cref="Time"/>, but already running during a delayed start, and still running after the clip's end.</summary>
    public float RunningTime => (float)(_voice?.PositionAt(AudioSystem.Now) ?? _restPosition);

    /// <summary>As <see cref="RunningTime"/>, at the moment when this frame's picture is seen.</summary>
    public float RunningTimeWhenSeen => (float)(_voice?.PositionAt(AudioSystem.SeenNow) ?? _restPosition);

    /// <summary>Whether the clip is playing, or is about to after a delay.</summary>
    public bool IsPlayingClip => _voice?.IsOver(AudioSystem.Now) == false;

    /// <summary>Whether the clip or a one-shot is playing.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (Voice voice in AudioSystem.Voices)
            {
                if (voice.Source == this && !voice.IsOver(AudioSystem.Now))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private bool CanPlay => Enabled && Object.IsActiveInScene;

    private double Position
    {
        get
        {
            if (_voice is null || Clip is null)
            {
                return _restPosition;
            }

            double position = Math.Max(_voice.PositionAt(AudioSystem.Now), _voice.StartPosition);
            return _voice.Loop ? position % Clip.Seconds : Math.Min(position, Clip.Seconds);
        }
    }

    /// <summary>Plays from <see cref="Time"/>; a clip that is playing or has ended starts over.</summary>
    public void Play() => StartClip(AudioSystem.EarliestStart, _voice is null && _restPosition < Clip?.Seconds ? _restPosition : 0);

    /// <summary>
    /// Plays from <see cref="Time"/>, exactly that many seconds of real time after this frame. If the device has already
    /// mixed that moment, the first few milliseconds go unheard rather than the rest being late.
    /// </summary>
    public void PlayDelayed(float seconds) => StartClip(AudioSystem.Now + Math.Max(seconds, 0), Position);

    /// <summary>Holds the clip where it is, and calls off a delayed start.</summary>
    public void Pause() => EndVoice(Position);

    /// <summary>Stops the clip and the one-shots, and goes back to the start.</summary>
    public void Stop()
    {
        EndVoice(0);
        foreach (Voice voice in AudioSystem.Voices)
        {
            if (voice.Source == this)
            {
                voice.Stop();
            }
        }
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (CanPlay)
        {
            clip.Prepare();
            AudioSystem.Start(new Voice(this, clip) { StartTime = AudioSystem.EarliestStart, VolumeScale = volumeScale });
        }
    }

    /// <summary>
    /// Fills a power of two of bins, evenly spread from 0 Hz to half the sample rate, with the linear magnitudes of the
    /// left channel. A full-scale tone reads about 1.
    /// </summary>
    public void GetSpectrum(Span<float> bins, SpectrumWindow window) => Spectrum.Read(bins, window, this);

    protected override void OnDisable() => Stop();

    private void StartClip(double startTime, double position)
    {
        if (Clip is null || !CanPlay)
        {
            return;
        }

        Clip.Prepare();
        _voice?.Stop();
        _voice = AudioSystem.Start(
            new Voice(this, Clip) { StartTime = startTime, StartPosition = position, Pitch = Pitch, Loop = Loop });
    }

    private void ContinueFrom(double position)
    {
        if (_voice is not null && IsPlayingClip)
        {
            StartClip(Math.Max(_voice.StartTime, AudioSystem.Now), position);
        }
        else
        {
            EndVoice(position);
        }
    }

    private void EndVoice(double restPosition)
    {
        _voice?.Stop();
        _voice = null;
        _restPosition = restPosition;
    }
}
