/*
 * Takes a WAV file's format and length from its headers, leaving the samples to be decoded by a
 * reader opened later over the same bytes.
 */
using NAudio.Wave;

namespace ZelmKeys.Engine.Audio;

/// <summary>An uncompressed WAV file.</summary>
internal sealed class WavAudio(byte[] bytes) : EncodedAudio
{
    public static WavAudio Parse(byte[] bytes)
    {
        using var file = new WaveFileReader(new MemoryStream(bytes));

        // This throws for an encoding that cannot be played.
        WaveFormat format = file.ToSampleProvider().WaveFormat;
        // The file's own size caps the frame count, since a damaged header can claim more data
        // than there is.
        return new WavAudio(bytes)
        {
            SampleRate = format.SampleRate,
            Channels = format.Channels,
            Frames = (int)(Math.Min(file.Length, bytes.Length) / file.BlockAlign),
        };
    }

    public override SampleReader OpenReader() => new WaveFileReader(new MemoryStream(bytes)).ToSampleProvider().Read;
}
