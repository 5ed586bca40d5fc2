namespace ZelmKeys.Engine.Audio;

/// <summary>
/// One unbroken run of a clip, pinned to the audio clock. The main thread reads positions from it and the mixer
/// renders by it, so the two agree without talking. A pause, a seek or a new pitch ends it and starts another.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip)
{
    private volatile bool _isStopped;

    public AudioSource Source => source;

    public SampleBuffer? Samples { get; } = clip.Samples;

    /// <summary>The time on the audio clock at which <see cref="StartPosition"/> is heard.</summary>
    public required double StartTime { get; init; }

    /// <summary>Seconds into the clip.</summary>
    public double StartPosition { get; init; }

    public float Pitch { get; init; } = 1;

    public float VolumeScale { get; init; } = 1;

    public bool Loop { get; init; }

    public bool IsStopped => _isStopped;

    public float Gain => source.Volume * VolumeScale;

    public float PitchShift => source.Output?.PitchShift ?? 1;

    public void Stop() => _isStopped = true;

    /// <summary>Seconds into the clip; it runs on past the clip's end, and lies before the start position until the start.</summary>
    public double PositionAt(double time) => StartPosition + ((time - StartTime) * Pitch);

    public bool IsOver(double time) => _isStopped || (!Loop && PositionAt(time) >= clip.Seconds);

    public bool IsSounding(double time) => time >= StartTime && !IsOver(time);

    /// <summary>Clip frames per output frame, which sets the key that is heard.</summary>
    public double ReadStep(SampleBuffer samples) => MathF.Round(Pitch * PitchShift, 5) * samples.SampleRate / (double)Mixer.SampleRate;
}
