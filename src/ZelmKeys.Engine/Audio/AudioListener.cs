namespace ZelmKeys.Engine.Audio;

/// <summary>Everything that is heard.</summary>
public static class AudioListener
{
    /// <summary>The master volume, 0..1.</summary>
    public static float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <inheritdoc cref="AudioSource.GetSpectrum"/>
    public static void GetSpectrum(Span<float> bins, SpectrumWindow window) => Spectrum.Read(bins, window, source: null);
}
