namespace ZelmKeys.Core;

/// <summary>The song's mixer channel, which shifts a sped-up song back into its own key.</summary>
public sealed class EndlessModeAudioMixer
{
    public AudioBus AudioMixer { get; } = new();

    public void SetPitch(float pitchValue) => AudioMixer.PitchShift = pitchValue;
}
