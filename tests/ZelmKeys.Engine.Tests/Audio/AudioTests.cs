/*
 * Checks playback, decoding, mixing and spectra in virtual time, so that positions and samples can
 * be compared with worked-out numbers. Some tests have no device, and the host's stalls alone move
 * the sources on. The others build a SoundCard first, which connects a mixer, takes buffers from
 * it as each frame passes and keeps the left channel for the test to examine. Their clips are
 * mostly sine tones, written as WAV bytes in memory and read back through the clip loader.
 */
namespace ZelmKeys.Engine.Tests;

public sealed class AudioTests
{
    private const int Rate = Mixer.SampleRate;

    /// <summary>A quarter of a second of mono silence with a click at sample 4410 and a softer one at 11000.</summary>
    private static string ClicksFile => Path.Combine(AppContext.BaseDirectory, "Audio", "clicks.mp3");

    [Fact]
    public void Without_a_device_a_source_keeps_real_time_and_holds_at_its_end() => TestDevice.Run(host =>
    {
        AudioSource source = Scene.Add(new AudioSource { Clip = Tone(440, seconds: 4), Pitch = 2 });
        // Sound goes by real time, so stopping the game's time must not hold it.
        Time.Scale = 0;
        source.PlayDelayed(1);
        host.Stall(0.75);
        // The delay is in real seconds but the running time in the clip's: a quarter of a second
        // before the start, at pitch 2, is -0.5.
        Assert.Equal((0, -0.5f, true), (source.Time, source.RunningTime, source.IsPlaying));
        host.Stall(0.75);
        Assert.Equal(1, source.Time);

        source.Pause();
        host.Stall(1);
        Assert.Equal(1, source.Time);
        source.Time = 3;
        source.Play();
        host.Stall(1);
        // From 3 s, one second at pitch 2 leads to 5 s. The running time says so, while the
        // position holds at the clip's 4 s.
        Assert.Equal((4, 5, false), (source.Time, source.RunningTime, source.IsPlaying));

        source.Loop = true;
        source.Play();
        host.Stall(2.5);
        // 2.5 s at pitch 2 is 5 s of sound, which wraps round the 4 s clip to 1.
        Assert.Equal(1, source.Time);
        source.SetActive(false);
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void What_is_seen_of_a_source_never_runs_back_when_pictures_are_expected_sooner() => TestDevice.Run(host =>
    {
        AudioSource source = Scene.Add(new AudioSource { Clip = Tone(440, seconds: 4) });
        source.Play();
        float seen = 0;
        // The drops from 0.05 to 0.02 and from 0.04 to 0 are what could pull the seen time back.
        // It has to wait there until the running time catches up.
        foreach (double untilSeen in (double[])[0.05, 0.05, 0.02, 0.02, 0.04, 0, 0, 0, 0.03])
        {
            host.SecondsUntilSeen = untilSeen;
            host.Step();
            Assert.True(source.RunningTimeWhenSeen >= seen, $"Seen at {source.RunningTimeWhenSeen} s after {seen} s.");
            seen = source.RunningTimeWhenSeen;
        }

        // Once the clock has caught up, what is seen is again as far ahead of what is heard as the pictures are.
        host.Step(3);
        Assert.Equal(source.RunningTime + 0.03, source.RunningTimeWhenSeen, 1e-4);
    });

    [Fact]
    public void A_source_resumed_with_the_focus_goes_on_from_where_it_was_paused() => TestDevice.Run(host =>
    {
        AudioSource source = Scene.Add(new AudioSource { Clip = Tone(440, seconds: 8) });
        source.Play();
        host.Stall(1);
        source.Pause();
        MainLoop.SetFocus(false);
        host.Stall(5);

        MainLoop.SetFocus(true);
        source.PlayDelayed(0);
        host.Stall(0.5);
        // One second before the pause and half a second after it: the 5 s without focus count for
        // nothing.
        Assert.Equal(1.5f, source.Time);
    });

    [Fact]
    public void An_mp3_decodes_to_exactly_the_samples_that_were_encoded() => TestDevice.Run(host =>
    {
        var card = new SoundCard(host);
        AudioClip? clip = AudioClip.FromFile(ClicksFile);
        Assert.Equal(0.25f, clip?.Length);
        AudioSource source = card.Source(clip);
        source.Loop = true;
        source.Play();
        card.Run(0.5);
        // The clip is 11025 samples long, so its second pass clicks at 15435 and 22025, just
        // inside the half second searched. Padding left in by the decoder would shift the clicks
        // and lengthen the loop.
        Assert.Equal([4410, 11000, 11025 + 4410, 11025 + 11000], Enumerable.Range(0, Rate / 2).Where(i => card.Heard[i] > 0.3f));
    });

    [Fact]
    public void Bytes_that_are_no_sound_fail_as_a_result() => TestDevice.Run(host =>
    {
        // The fixed seed gives the same noise on each run, in lengths from 0 to 98000 bytes, so
        // empty input is tried too.
        var random = new Random(1);
        List<byte[]> noise = [.. Enumerable.Range(0, 50).Select(i => new byte[i * 2000])];
        noise.ForEach(random.NextBytes);
        // These begin like real sound but hold none that can be played: bare headers, the first
        // 300 bytes of an MP3, and a WAV without samples.
        byte[][] fragments = [[.. "ID3"u8], [.. "RIFF\0\0\0\0WAVE"u8], File.ReadAllBytes(ClicksFile)[..300], Wav([])];
        Assert.All(noise.Concat(fragments), bytes => Assert.Null(AudioClip.FromBytes(bytes)));
        Assert.Null(AudioClip.FromFile(Path.Combine(Host.DataFolder, "missing.mp3")));
    });

    [Theory]
    [InlineData(1f, 1f, 440)]
    [InlineData(1.5f, 1f, 660)]
    [InlineData(1.5f, 1 / 1.5f, 440)]
    [InlineData(1.75f, 1 / 1.75f, 440)]
    public void Pitch_sets_the_length_and_the_bus_restores_the_key(float pitch, float shift, int hertz) => TestDevice.Run(host =>
    {
        var card = new SoundCard(host);
        AudioSource source = card.Source(Tone(440, seconds: 3), new AudioBus { PitchShift = shift });
        source.Pitch = pitch;
        source.Play();
        card.Run(3.2);

        List<float> second = card.Heard[..Rate];
        // Each rise through zero is one wave, so a second holds as many as the pitch in hertz: 440
        // at pitch 1.5 gives 660, and a shift of 1 / 1.5 brings back 440.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( <= 0, > 0)), hertz - 1, hertz + 1);
        // Each hundredth of a second holds over four waves and must reach nearly the tone's peak
        // of 0.5, so a gap or a dip left by the shift would show.
        Assert.All(second.Chunk(Rate / 100), chunk => Assert.InRange(chunk.Max(), 0.48f, 0.51f));
        // The shift changes the key but not the length: at pitch 1.5 the 3 s tone ends after 2 s
        // either way.
        Assert.Equal(3 / pitch, (float)card.Heard.FindLastIndex(sample => sample > 0.1f) / Rate, 0.02f);
    });

    [Theory]
    [InlineData(0.998)]
    [InlineData(1.002)]
    public void A_source_follows_the_samples_heard_through_drift_and_stalls(double cardSpeed) => TestDevice.Run(host =>
    {
        var card = new SoundCard(host, cardSpeed);
        AudioSource source = card.Source(Tone(440, seconds: 20));
        card.Run(1);
        source.PlayDelayed(0.5f);
        card.Run(1);
        // The first sample that isn't zero marks where the source began on the card's own time,
        // half a second's delay included.
        double start = (double)card.Heard.FindIndex(sample => sample != 0) / Rate;
        for (int frame = 0; frame < 900; frame++)
        {
            float before = source.Time;
            // Every hundredth frame stalls for 0.15 s. The 900 frames last 16.2 s, in which a card
            // off by 0.2 % drifts about 32 ms, far past the 5 ms allowed, so a source that kept
            // plain real time would fail.
            card.Frame(frame % 100 == 0 ? 0.15 : 1 / 60.0);
            Assert.True(source.Time > before);
            Assert.Equal(card.HeardSeconds - start, source.Time, 0.005);
        }
    });

    [Fact]
    public void One_shots_overlap_under_the_volumes_never_clip_and_are_silent_in_the_background() => TestDevice.Run(host =>
    {
        var card = new SoundCard(host);
        AudioClip clip = Assert.IsType<AudioClip>(Tone(440, seconds: 0.1));
        AudioSource source = card.Source(clip);
        float Peak(int shots)
        {
            int from = card.Heard.Count;
            for (int shot = 0; shot < shots; shot++)
            {
                source.PlayOneShot(clip, 0.5f);
            }

            // Twice the clip's length, so these shots have died away before the next peak is
            // measured.
            card.Run(0.2);
            return card.Heard[from..].Max();
        }

        // Two shots of a 0.5 tone at volume 0.5 add up to 0.5. Eight would reach 2, and must be
        // held below 1 without becoming much quieter.
        Assert.Equal(0.5f, Peak(2), 0.01f);
        Assert.InRange(Peak(8), 0.9f, 1);
        (source.Volume, AudioListener.Volume) = (0.5f, 0.5f);
        // The source's and the listener's volumes multiply, so 0.5 becomes 0.5 × 0.5 × 0.5.
        Assert.Equal(0.125f, Peak(2), 0.01f);
        MainLoop.SetBackground(true);
        Assert.Equal(0, Peak(2));
    });

    [Theory]
    [InlineData(SpectrumWindow.Blackman)]
    [InlineData(SpectrumWindow.BlackmanHarris)]
    public void The_spectrum_shows_a_source_alone_or_everything(SpectrumWindow window) => TestDevice.Run(host =>
    {
        var card = new SoundCard(host);
        // A multiple of Rate / 1024 falls on the middle of a bin, here the 20th and below the
        // 100th, so the tone's height of 0.5 is read there whole.
        AudioSource low = card.Source(Tone(20 * Rate / 1024.0, seconds: 1));
        low.Play();
        card.Source(Tone(100 * Rate / 1024.0, seconds: 1)).Play();
        card.Run(0.5);

        float[] bins = new float[512];
        low.GetSpectrum(bins, window);
        Assert.Equal((0.5, 0), (Math.Round(bins[20], 2), Math.Round(bins[100], 2)));
        AudioListener.GetSpectrum(bins, window);
        Assert.Equal((0.5, 0.5), (Math.Round(bins[20], 2), Math.Round(bins[100], 2)));
    });

    /// <summary>The equalizer reads the spectrum from the first frame, long before the song's first sound.</summary>
    [Fact]
    public void A_spectrum_read_in_silence_makes_what_the_first_sound_needs() => TestDevice.Run(host =>
    {
        var card = new SoundCard(host);
        float[] bins = new float[512];
        AudioListener.GetSpectrum(bins, SpectrumWindow.Blackman);
        card.Source(Tone(20 * Rate / 1024.0, seconds: 1)).Play();
        card.Run(0.5);

        int collections = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        AudioListener.GetSpectrum(bins, SpectrumWindow.Blackman);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Shows that the measured call read the tone, and didn't merely return early without
        // allocating.
        Assert.Equal(0.5, Math.Round(bins[20], 2));

        // During a collection the runtime's count may take in memory that this thread never allocated.
        if (GC.CollectionCount(0) == collections)
        {
            Assert.Equal(0, allocated);
        }
    });

    /// <summary>
    /// A sine with a peak of 0.5, which leaves room for two at full volume to add up to 1. It
    /// starts at zero.
    /// </summary>
    private static AudioClip? Tone(double hertz, double seconds) => AudioClip.FromBytes(
        Wav([.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(0.5 * Math.Sin(Math.Tau * hertz * i / Rate)))]));

    private static byte[] Wav(float[] samples)
    {
        var stream = new MemoryStream();
        using (var writer = new NAudio.Wave.WaveFileWriter(stream, new NAudio.Wave.WaveFormat(Rate, 16, 1)))
        {
            writer.WriteSamples(samples, 0, samples.Length);
        }

        // The writer completes the header's lengths when disposed, so the bytes are taken only
        // after that. A MemoryStream still gives them once closed.
        return stream.ToArray();
    }

    /// <summary>A device in virtual time, which asks for its buffers a little late and whose crystal may be off.</summary>
    private sealed class SoundCard
    {
        private const int BufferFrames = 512;
        private const double Latency = 0.02;

        private readonly HeadlessHost _host;
        /// <summary>
        /// Card seconds per real second: below 1 the card plays slowly and asks for its buffers
        /// less often.
        /// </summary>
        private readonly double _speed;
        private readonly Mixer _mixer;
        private readonly Random _jitter = new(1);
        /// <summary>
        /// The mixer's clock. It stands at the moment of each request while a buffer is mixed, and
        /// at the frame's time while the host runs.
        /// </summary>
        private double _stopwatch;
        private double _frameTime;

        public SoundCard(HeadlessHost host, double speed = 1)
        {
            (_host, _speed) = (host, speed);
            _mixer = new Mixer(() => _stopwatch, Latency);
            AudioSystem.Connect(_mixer);
            // Source decodes each clip itself instead, so its samples are ready before the test
            // plays it.
            AudioSystem.DecodesClips = false;
        }

        /// <summary>The left channel.</summary>
        public List<float> Heard { get; } = [];

        /// <summary>
        /// How far the card has played by its own count: the frame's time at the card's speed, less
        /// the latency between mixing a sample and hearing it.
        /// </summary>
        public double HeardSeconds => (_frameTime * _speed) - Latency;

        public AudioSource Source(AudioClip? clip, AudioBus? bus = null)
        {
            clip?.DecodeNow();
            return Scene.Add(new AudioSource { Clip = clip, Output = bus });
        }

        public void Run(double seconds)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                Frame(1 / 60.0);
            }
        }

        public void Frame(double seconds)
        {
            _frameTime += seconds;
            float[] buffer = new float[2 * BufferFrames];
            // A buffer is due once all samples before it have been played, so the count already
            // taken gives its time. A stalled frame catches up by asking for several in a row.
            while (Heard.Count / (Rate * _speed) is var due && due <= _frameTime)
            {
                // Up to 4 ms late, from a seeded generator so that runs repeat. The mixer must not
                // take the moment of a request for the exact time of its samples.
                _stopwatch = due + (_jitter.NextDouble() * 0.004);
                _mixer.Mix(buffer);
                Heard.AddRange(buffer.Where((_, index) => index % 2 == 0));
            }

            // The buffers come first, so that when the host runs its frame, the sources read a
            // clock and a mixer that have both reached this time.
            _stopwatch = _frameTime;
            _host.Stall(seconds);
        }
    }
}
