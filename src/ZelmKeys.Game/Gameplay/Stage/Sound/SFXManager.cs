namespace ZelmKeys.Gameplay;

/// <summary>Plays short effects on one shared source, while the Sound setting is on. Every refusal is silent.</summary>
public sealed class SFXManager : Singleton<SFXManager>
{
    private static readonly Dictionary<AudioEvent, AudioClip?> AudioEventClips = [];

    private readonly AudioSource _audioSource = new();

    /// <summary>Whether any effect is sounding.</summary>
    public static bool IsPlaying => Current is { _audioSource.IsPlaying: true };

    /// <summary>The effect table. Of two rows for one event, the first holds.</summary>
    public IEnumerable<AudioEventReference> AudioReferences { get; init; } = Enum.GetValues<AudioEvent>()
        .Select(audioEvent => new AudioEventReference(audioEvent, AudioClip.Load($"Audio/Sfx/{audioEvent}")));

    protected override bool Persists => true;

    private static bool IsAudible => Current is not null && SettingManager.GetBool(SettingName.Sound);

    /// <summary>False when nothing is played. The callback comes after the clip's length in game time.</summary>
    public static bool PlaySFX(AudioEvent audioEvent, Action? onComplete = null, float volumeScale = 1) =>
        Play(AudioEventClips.GetValueOrDefault(audioEvent), onComplete, volumeScale);

    /// <inheritdoc cref="PlaySFX(AudioEvent, Action, float)"/>
    public static bool PlaySFX(AudioClip? audioClip, Action? onComplete = null) => Play(audioClip, onComplete, volumeScale: 1);

    public static bool AudioPlaybackAvaiable(AudioEvent audioEvent) => IsAudible && AudioEventAvaiable(audioEvent);

    public static bool AudioPlaybackAvaiable(AudioClip? audioClip) => IsAudible && audioClip is not null;

    public static bool AudioEventAvaiable(AudioEvent audioEvent) => AudioEventClips.ContainsKey(audioEvent);

    public static void StopAllSFX() => Current?._audioSource.Stop();

    protected override void WakeInstance()
    {
        Object.Add(_audioSource);
        foreach (var (audioEvent, clip) in AudioReferences)
        {
            AudioEventClips.TryAdd(audioEvent, clip);
        }
    }

    private static bool Play(AudioClip? clip, Action? onComplete, float volumeScale)
    {
        if (clip is null || !IsAudible)
        {
            return false;
        }

        Instance._audioSource.PlayOneShot(clip, volumeScale);
        if (onComplete is not null)
        {
            Instance.After(Wait.Seconds(clip.Length), onComplete);
        }

        return true;
    }
}
