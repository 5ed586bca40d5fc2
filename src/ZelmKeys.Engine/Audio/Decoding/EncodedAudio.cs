namespace ZelmKeys.Engine.Audio;

/// <summary>The bytes of a sound file whose format and length are known, but which has not been decoded.</summary>
internal abstract class EncodedAudio
{
    /// <summary>Fills the front of a buffer with interleaved samples in -1..1, and says how many; 0 at the end.</summary>
    public delegate int SampleReader(Span<float> buffer);

    public required int SampleRate { get; init; }

    /// <summary>1 or 2.</summary>
    public required int Channels { get; init; }

    /// <summary>The length, in samples of one channel.</summary>
    public required int Frames { get; init; }

    /// <summary>Null when the bytes are neither WAV nor MP3, or hold no sound.</summary>
    public static EncodedAudio? Recognise(byte[] bytes)
    {
        try
        {
            EncodedAudio? audio = bytes.AsSpan().StartsWith("RIFF"u8) ? WavAudio.Parse(bytes) : Mp3Audio.Parse(bytes);
            return audio is { Frames: > 0, SampleRate: > 0, Channels: 1 or 2 } ? audio : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The readers answer damaged input with exceptions of many kinds.
            return null;
        }
    }

    public abstract SampleReader OpenReader();
}
