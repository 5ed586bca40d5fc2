using NAudio.Wave;
using NLayer;

namespace ZelmKeys.Engine.Audio;

/// <summary>
/// An MP3 file, trimmed to the very samples that were encoded, so that a chart's times hold and a loop has no gap.
/// The decoder's own trimming leaves its delay in (12 ms), and it takes most random bytes for sound; so the frames are
/// walked here, and it is handed only those that hold sound.
/// </summary>
internal sealed class Mp3Audio(ArraySegment<byte> soundFrames, int leadingSamples) : EncodedAudio
{
    /// <summary>Samples by which every layer III decoder's output lags its input.</summary>
    private const int DecoderDelay = 529;
    private const int Id3HeaderSize = 10;

    /// <summary>The info tag follows the frame header and at most 32 bytes of side information.</summary>
    private const int InfoTagSearchLength = 44;

    /// <summary>From the info tag's name to the two 12-bit counts of samples that the encoder added.</summary>
    private const int InfoTagGapOffset = 141;

    public static Mp3Audio? Parse(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes) { Position = Id3TagSize(bytes) };
        if (NextFrame(stream) is not { } first)
        {
            return null;
        }

        var (frameCount, chainedCount) = CountFrames(stream, first);
        if (chainedCount * 2 < frameCount)
        {
            return null;
        }

        int start = (int)first.FileOffset;
        int leading = 0;
        int added = 0;
        if (ReadEncoderGaps(bytes.AsSpan(start, first.FrameLength)) is var (delay, padding))
        {
            start += first.FrameLength;
            frameCount--;
            leading = delay + DecoderDelay;
            added = delay + padding;
        }

        int channels = first.ChannelMode == ChannelMode.Mono ? 1 : 2;
        return new Mp3Audio(new ArraySegment<byte>(bytes)[start..], leading * channels)
        {
            SampleRate = first.SampleRate,
            Channels = channels,
            Frames = checked(frameCount * first.SampleCount) - added,
        };
    }

    public override SampleReader OpenReader()
    {
        var file = new MpegFile(new MemoryStream(soundFrames.Array ?? [], soundFrames.Offset, soundFrames.Count));
        file.ReadSamples(new float[leadingSamples].AsSpan());
        return file.ReadSamples;
    }

    private static int Id3TagSize(ReadOnlySpan<byte> bytes) => bytes.StartsWith("ID3"u8)
        ? Id3HeaderSize + ((bytes[6] << 21) | (bytes[7] << 14) | (bytes[8] << 7) | bytes[9])
        : 0;

    private static Mp3Frame? NextFrame(Stream stream) => Mp3Frame.LoadFromStream(stream, readData: false);

    /// <summary>Counts the frames, and those that begin where the one before ended: in noise, hardly any do.</summary>
    private static (int All, int Chained) CountFrames(Stream stream, Mp3Frame first)
    {
        var (all, chained) = (1, 0);
        for (Mp3Frame previous = first; NextFrame(stream) is { } frame; previous = frame)
        {
            all++;
            chained += frame.FileOffset == previous.FileOffset + previous.FrameLength ? 1 : 0;
        }

        return (all, chained);
    }

    /// <summary>The samples added before and after the sound; null when the frame is no info frame, but sound.</summary>
    private static (int Delay, int Padding)? ReadEncoderGaps(ReadOnlySpan<byte> frame)
    {
        var head = frame[..Math.Min(frame.Length, InfoTagSearchLength)];
        int tag = Math.Max(head.IndexOf("Info"u8), head.IndexOf("Xing"u8));
        if (tag < 0)
        {
            return null;
        }

        return frame[Math.Min(tag + InfoTagGapOffset, frame.Length)..] is [var high, var middle, var low, ..]
            ? ((high << 4) | (middle >> 4), ((middle & 0x0F) << 8) | low)
            : (0, 0);
    }
}
