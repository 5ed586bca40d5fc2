namespace ZelmKeys.Engine.Audio;

/// <summary>
/// A sound in MP3 or WAV. Loading reads only its length; it is decoded in the background once somebody is to hear it.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Resources up to this many seconds are effects, which must be ready the moment they are played.</summary>
    private const float EffectLength = 4;

    private static readonly Dictionary<string, AudioClip?> Loaded = [];

    private readonly EncodedAudio _audio;

    private AudioClip(EncodedAudio audio) => _audio = audio;

    /// <summary>In seconds.</summary>
    public float Length => (float)Seconds;

    internal double Seconds => (double)_audio.Frames / _audio.SampleRate;

    /// <summary>Null until decoding has begun.</summary>
    internal SampleBuffer? Samples { get; private set; }

    /// <summary>The shared clip at a resource path; null when there is none.</summary>
    public static AudioClip? Load(string resourcePath)
    {
        if (!Loaded.TryGetValue(resourcePath, out var clip))
        {
            byte[]? bytes = Resources.LoadBytes(resourcePath, ".mp3") ?? Resources.LoadBytes(resourcePath, ".wav");
            Loaded[resourcePath] = clip = bytes is null ? null : FromBytes(bytes);
            if (clip is { Length: <= EffectLength })
            {
                clip.Prepare();
            }
        }

        return clip;
    }

    /// <summary>Null when the bytes cannot be played.</summary>
    public static AudioClip? FromBytes(byte[] bytes) => EncodedAudio.Recognise(bytes) is { } audio ? new AudioClip(audio) : null;

    /// <summary>Null when the file cannot be read or played.</summary>
    public static AudioClip? FromFile(string path)
    {
        try
        {
            return FromBytes(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Cannot read the sound file {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>Decodes the whole clip before returning, whether or not the host has any use for sound.</summary>
    public void DecodeNow()
    {
        Samples = new SampleBuffer(_audio);
        Decode(Samples);
    }

    /// <summary>Frees the decoded samples. The clip stays usable, and is decoded again when it is next played.</summary>
    public void Unload() => Samples = null;

    internal void Prepare()
    {
        if (Samples is null && AudioSystem.DecodesClips)
        {
            var samples = Samples = new SampleBuffer(_audio);
            ThreadPool.UnsafeQueueUserWorkItem(Decode, samples, preferLocal: false);
        }
    }

    private static void Decode(SampleBuffer samples)
    {
        try
        {
            samples.Decode();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            MainLoop.Post(() => Log.Warning($"A sound is damaged and falls silent early: {error.Message}"));
        }
    }
}
