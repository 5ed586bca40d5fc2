namespace ZelmKeys.Benchmarks;

/// <summary>A sound as one channel of samples, with the clock's time of its first sample and between samples, in seconds.</summary>
internal sealed record SongAudio(float[] Samples, double Start, double SampleSeconds = 1.0 / Mixer.SampleRate)
{
    /// <summary>The game mixes at this rate, so the sound server plays and records it without resampling.</summary>
    public const int SampleRate = Mixer.SampleRate;

    /// <summary>A file's sound, as ffmpeg decodes it, starting at 0.</summary>
    public static SongAudio Decode(string file) =>
        new(ToSamples(Recording.Output("ffmpeg", "-v", "error", "-i", file, "-ac", "1", "-ar", $"{SampleRate}", "-f", "f32le", "-")), 0);

    public static float[] ToSamples(byte[] bytes)
    {
        float[] samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return samples;
    }
}
