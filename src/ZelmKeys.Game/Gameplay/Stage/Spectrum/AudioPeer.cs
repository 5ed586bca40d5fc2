namespace ZelmKeys.Gameplay;

/// <summary>Reads the song's spectrum once a frame, for the things on stage that move with the music.</summary>
public sealed class AudioPeer : Singleton<AudioPeer>
{
    /// <summary>The number of bins in the spectrum.</summary>
    public const int SampleAmount = 1 << SampleLOD;

    private const int SampleLOD = 9;

    private readonly float[] _audioSamples = new float[SampleAmount];

    /// <summary>Carries the loudness, from 0 to 1, once a frame.</summary>
    public static event Action<float>? OnChangeValue;

    public enum AudioSourceMode
    {
        AudioListener,
        AudioSource,
    }

    public enum FrequencyBandInitializationMode
    {
        EightBands,
        FourBands,
    }

    /// <summary>Upper edges in hertz.</summary>
    public static IReadOnlyList<int> EightBandsRange { get; } = [60, 250, 500, 2000, 4000, 6000, 10000, 20000];

    /// <summary>Upper edges in hertz.</summary>
    public static IReadOnlyList<int> FourBandsRange { get; } = [250, 2000, 6000, 20000];

    /// <summary>Whether it reads one source or everything that is heard.</summary>
    public AudioSourceMode Mode { get; init; } = AudioSourceMode.AudioSource;

    /// <summary>Without one it reads the source on its own object.</summary>
    public AudioSource? AudioSource { get; set; }

    public FrequencyBandInitializationMode BandMode { get; init; }

    /// <summary>Those of <see cref="BandMode"/>, unless bands with other edges are given.</summary>
    public SpectrumBands Bands
    {
        get => field ??= new(BandMode == FrequencyBandInitializationMode.FourBands ? FourBandsRange : EightBandsRange);
        init;
    }

    /// <summary>The loudness, from 0 to 1.</summary>
    public float AverageAmplitudeBuffer { get; private set; }

    public static float AverageAmplitude(ReadOnlySpan<float> values) => values.IsEmpty ? 0 : SpectrumBands.Sum(values) / values.Length;

    protected override void WakeInstance() => AudioSource ??= Object.Get<AudioSource>();

    protected override void FirstFrame() => Analyse();

    protected override void LateUpdate()
    {
        Analyse();
        OnChangeValue?.Invoke(AverageAmplitudeBuffer);
    }

    private void Analyse()
    {
        if (Mode == AudioSourceMode.AudioListener)
        {
            AudioListener.GetSpectrum(_audioSamples, SpectrumWindow.Blackman);
        }
        else
        {
            AudioSource?.GetSpectrum(_audioSamples, SpectrumWindow.Blackman);
        }

        Bands.Analyse(_audioSamples, Time.Delta);
        AverageAmplitudeBuffer = AverageAmplitude(Bands.NormalizedBandBuffer);
    }
}
