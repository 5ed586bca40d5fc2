namespace ZelmKeys.Core;

/// <summary>Plays the one impact sound.</summary>
public sealed class ImpactAudio : Singleton<ImpactAudio>
{
    public required AudioSource ImpactAudioSource { get; init; }

    public void PlayImpact() => ImpactAudioSource.Play();
}
