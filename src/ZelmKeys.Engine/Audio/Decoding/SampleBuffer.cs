namespace ZelmKeys.Engine.Audio;

/// <summary>
/// A clip's samples in 16 bits. One thread fills it from the front while others read it; what has not been decoded
/// yet reads as silence. Decoding runs some hundred times faster than playback.
/// </summary>
internal sealed class SampleBuffer(EncodedAudio audio)
{
    private const int ChunkSamples = 4096;

    private readonly int _channels = audio.Channels;
    private readonly NativeSamples _samples = new(checked(audio.Frames * audio.Channels));
    private volatile int _decodedFrames;

    public int SampleRate { get; } = audio.SampleRate;

    public int Frames { get; } = audio.Frames;

    /// <summary>Decodes to the end, or to where the file is damaged.</summary>
    public void Decode()
    {
        var chunk = new float[ChunkSamples];
        var read = audio.OpenReader();
        int filled = 0;
        while (filled < _samples.Length && read(chunk) is > 0 and var count)
        {
            foreach (float sample in chunk.AsSpan(0, Math.Min(count, _samples.Length - filled)))
            {
                _samples[filled++] = (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
            }

            _decodedFrames = filled / _channels;
        }
    }

    /// <summary>The left and right sample of a frame; silence outside the clip, unless it loops.</summary>
    public Vector2 Frame(long index, bool loop)
    {
        if (loop && index >= Frames)
        {
            index %= Frames;
        }

        if (index < 0 || index >= _decodedFrames)
        {
            return Vector2.Zero;
        }

        long left = index * _channels;
        return new Vector2(_samples[left], _samples[left + _channels - 1]) * (1f / short.MaxValue);
    }

    /// <summary>The sound between two frames, by cubic interpolation.</summary>
    public Vector2 At(double position, bool loop)
    {
        long index = (long)Math.Floor(position);
        float t = (float)(position - index);
        return t == 0
            ? Frame(index, loop)
            : Maths.CatmullRom(Frame(index - 1, loop), Frame(index, loop), Frame(index + 1, loop), Frame(index + 2, loop), t);
    }
}
