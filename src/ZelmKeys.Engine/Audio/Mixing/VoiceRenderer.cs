namespace ZelmKeys.Engine.Audio;

/// <summary>The mixer's side of a voice. Used on the device's thread only.</summary>
internal sealed class VoiceRenderer(Voice voice, SampleBuffer samples)
{
    /// <summary>Output frames over which a cut into or out of the middle of a sound is faded, lest it click.</summary>
    private const float FadeFrames = 128;

    private readonly long _startFrame = (long)Math.Round(voice.StartTime * Mixer.SampleRate);
    private readonly double _startPosition = Math.Round(voice.StartPosition * samples.SampleRate);
    private readonly double _tempo = (double)voice.Pitch * samples.SampleRate / Mixer.SampleRate;
    private TimeStretcher? _stretcher;
    private float _gain;

    /// <summary>Adds the voice to a block that begins at an output frame. False once it has nothing more to say.</summary>
    public bool Render(Span<Vector2> block, long firstFrame, float masterVolume)
    {
        bool isStopped = voice.IsStopped;
        float targetGain = isStopped ? 0 : voice.Gain * masterVolume;
        double readStep = voice.ReadStep(samples);
        _stretcher = voice.PitchShift == 1 ? null : _stretcher ?? new TimeStretcher(samples, voice.Loop);

        for (int i = (int)Math.Clamp(_startFrame - firstFrame, 0, block.Length); i < block.Length; i++)
        {
            double position = _startPosition + ((firstFrame + i - _startFrame) * _tempo);
            _gain = position == 0 ? targetGain : _gain + Math.Clamp(targetGain - _gain, -1 / FadeFrames, 1 / FadeFrames);
            block[i] += _gain * (_stretcher?.Next(position, _tempo, readStep) ?? samples.At(position, voice.Loop));
        }

        return isStopped ? _gain > 0 : !voice.IsOver((double)(firstFrame + block.Length) / Mixer.SampleRate);
    }
}
