namespace SongBuilder.Sound;

/// <summary>Interleaved stereo sound, and the mixing desk's operations on it. They all work in place.</summary>
public sealed class Recording(float[] samples)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    public float[] Samples => samples;

    public int Frames => samples.Length / Channels;

    public float Peak => samples.Max(MathF.Abs);

    public double PeakDecibels => 20 * Math.Log10(Peak);

    public static Recording Silence(double seconds) => new(new float[FramesIn(seconds) * Channels]);

    public void Amplify(double decibels)
    {
        var gain = GainOf(decibels);
        Shape(_ => gain);
    }

    /// <summary>Mixes another recording in. What runs past the end wraps round to the start, which closes a loop.</summary>
    public void Add(Recording other)
    {
        for (var i = 0; i < other.Samples.Length; i++)
        {
            samples[i % samples.Length] += other.Samples[i];
        }
    }

    /// <summary>Adds a repeating echo that bounces between the sides.</summary>
    public void Echo(double seconds, double gain)
    {
        var delay = FramesIn(seconds) * Channels;
        for (var i = delay; i < samples.Length; i++)
        {
            samples[i] += (float)gain * samples[(i - delay) ^ 1];
        }
    }

    /// <summary>Ducks at every beat and swells back, as if making room for the kick drum.</summary>
    public void Pump(double beatSeconds, double depth)
    {
        const double Fall = 0.03;
        Shape(frame =>
        {
            var phase = frame / (beatSeconds * SampleRate) % 1;
            var duck = phase < Fall ? phase / Fall : Math.Pow((1 - phase) / (1 - Fall), 3);
            return 1 - (depth * duck);
        });
    }

    public void FadeOut(double seconds)
    {
        double length = FramesIn(seconds);
        Shape(frame => Math.Pow(Math.Min(1, (Frames - 1 - frame) / length), 2));
    }

    /// <summary>Holds every peak under a ceiling, easing the gain down ahead of it and back up after it.</summary>
    public void Limit(double ceilingDecibels)
    {
        var ceiling = GainOf(ceilingDecibels);
        var (attack, release) = (1.0 / FramesIn(0.005), 1.0 / FramesIn(0.08));
        var gains = new double[Frames];
        var gain = 1.0;
        for (var frame = Frames - 1; frame >= 0; frame--)
        {
            var peak = Math.Max(Math.Abs(samples[frame * Channels]), Math.Abs(samples[(frame * Channels) + 1]));
            gains[frame] = gain = Math.Min(gain + attack, ceiling / Math.Max(peak, ceiling));
        }

        Shape(frame => gain = Math.Min(gains[frame], gain + ((1 - gain) * release)));
    }

    private static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static double GainOf(double decibels) => Math.Pow(10, decibels / 20);

    private void Shape(Func<int, double> gainAtFrame)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            var gain = (float)gainAtFrame(frame);
            samples[frame * Channels] *= gain;
            samples[(frame * Channels) + 1] *= gain;
        }
    }
}
