using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Audio;

/// <summary>
/// Sums the voices for a sound device. The device calls <see cref="Mix"/> on its own thread, which never waits for the
/// main one, so the music plays on through a stalled frame.
/// </summary>
/// <param name="stopwatch">Steady seconds, readable from any thread.</param>
/// <param name="latency">Seconds from mixing a sample to hearing it.</param>
public sealed class Mixer(Func<double> stopwatch, double latency)
{
    public const int SampleRate = 44100;

    /// <summary>Above this level the sum is rounded off towards 1 instead of being clipped.</summary>
    private const float Knee = 0.9f;

    /// <summary>The share of each callback's timing that is believed; the rest is the scheduler's jitter.</summary>
    private const double Smoothing = 0.02;

    /// <summary>A callback this many seconds off its expected time means that the device itself has stalled or jumped.</summary>
    private const double ResyncThreshold = 0.1;

    private readonly ConcurrentQueue<VoiceRenderer> _arrivals = new();
    private readonly List<VoiceRenderer> _renderers = [];
    private long _mixedFrames;

    /// <summary>The output's time minus the stopwatch's.</summary>
    private double _offset = -stopwatch();

    /// <summary>Seconds of output mixed so far: the earliest time at which a new sound can begin.</summary>
    internal double MixedTime => (double)Volatile.Read(ref _mixedFrames) / SampleRate;

    /// <summary>Seconds of output heard so far.</summary>
    internal double HeardTime => Math.Min(stopwatch() + Volatile.Read(ref _offset) - latency, MixedTime);

    /// <summary>Fills a buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        var block = MemoryMarshal.Cast<float, Vector2>(output);
        double drift = MixedTime - stopwatch() - _offset;
        Volatile.Write(ref _offset, _offset + (Math.Abs(drift) > ResyncThreshold ? drift : drift * Smoothing));
        long firstFrame = Interlocked.Add(ref _mixedFrames, block.Length) - block.Length;

        while (_arrivals.TryDequeue(out var arrival))
        {
            _renderers.Add(arrival);
        }

        // A minimised game is silent, as one in the background of a phone is.
        float masterVolume = Host.IsInBackground ? 0 : AudioListener.Volume;
        block.Clear();
        for (int i = _renderers.Count - 1; i >= 0; i--)
        {
            if (!_renderers[i].Render(block, firstFrame, masterVolume))
            {
                _renderers.RemoveAt(i);
            }
        }

        foreach (ref float sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal void Add(Voice voice)
    {
        if (voice.Samples is { } samples)
        {
            _arrivals.Enqueue(new VoiceRenderer(voice, samples));
        }
    }

    private static float Limit(float sample)
    {
        float excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
    }
}
