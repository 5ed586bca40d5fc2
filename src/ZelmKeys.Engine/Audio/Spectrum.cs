namespace ZelmKeys.Engine.Audio;

/// <summary>Analyses what is being heard. It reads the clips themselves, so it needs no sound device.</summary>
internal static class Spectrum
{
    private static readonly Dictionary<(SpectrumWindow, int), double[]> Tapers = [];
    private static double[] _scratch = [];

    /// <summary>Reads one source, or with none every source.</summary>
    public static void Read(Span<float> bins, SpectrumWindow window, AudioSource? source)
    {
        if (!BitOperations.IsPow2(bins.Length))
        {
            throw new ArgumentException("The number of bins must be a power of two.", nameof(bins));
        }

        int size = bins.Length * 2;
        if (_scratch.Length < size)
        {
            _scratch = new double[size];
        }

        // Made on the first read, silent or not, so that the first sound heard in play allocates nothing.
        double[] taper = Taper(window, size);
        RealFourier transform = RealFourier.For(size);
        var signal = _scratch.AsSpan(0, size);
        bins.Clear();
        if (!Gather(signal, source))
        {
            return;
        }

        for (int i = 0; i < size; i++)
        {
            signal[i] *= taper[i];
        }

        transform.Magnitudes(signal, bins);
    }

    private static bool Gather(Span<double> signal, AudioSource? source)
    {
        signal.Clear();
        bool isAnyHeard = false;
        foreach (Voice voice in AudioSystem.Voices)
        {
            if (voice.Samples is not { } samples || !voice.IsSounding(AudioSystem.Now) || (source is not null && voice.Source != source))
            {
                continue;
            }

            isAnyHeard = true;
            double step = voice.ReadStep(samples);
            double first = (voice.PositionAt(AudioSystem.Now) * samples.SampleRate) - (step * signal.Length / 2);
            float gain = voice.Gain * (source is null ? AudioListener.Volume : 1);
            for (int i = 0; i < signal.Length; i++)
            {
                signal[i] += samples.Frame((long)(first + (i * step)), voice.Loop).X * gain;
            }
        }

        return isAnyHeard;
    }

    /// <summary>The window's weights, scaled so that a full-scale tone reads 1.</summary>
    private static double[] Taper(SpectrumWindow window, int size)
    {
        if (!Tapers.TryGetValue((window, size), out double[]? taper))
        {
            double[] terms = window == SpectrumWindow.Blackman ? [0.42, -0.5, 0.08] : [0.35875, -0.48829, 0.14128, -0.01168];
            Tapers[(window, size)] = taper = new double[size];
            for (int i = 0; i < size; i++)
            {
                for (int k = 0; k < terms.Length; k++)
                {
                    taper[i] += terms[k] * Math.Cos(Math.Tau * k * i / size) * 2 / (terms[0] * size);
                }
            }
        }

        return taper;
    }
}
