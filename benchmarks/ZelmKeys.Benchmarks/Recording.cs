using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// Records strips of the window down the lanes, and the sound as the sound server plays it, in one ffmpeg process, so
/// that both carry the times of one clock: the computer's, as each frame was grabbed and each sound was played. From the
/// same grabs it keeps a corner of the band apart, where a flash window shows how late each grab's picture was fetched.
/// </summary>
internal sealed class Recording : IDisposable
{
    /// <summary>Pixels across each lane's strip.</summary>
    public const int StripWidth = 16;

    // Well above the rate of any frames that it records, so that it sees each picture soon after it is presented, and
    // prime, so that its grabs fall at every moment of the pictures' stays rather than keeping step with them.
    public const int GrabsPerSecond = 233;

    private const string FileName = "recording.nut";
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(30);

    private readonly Process _ffmpeg;
    private readonly string _file;

    /// <param name="folder">Where the recording is kept.</param>
    /// <param name="band">The window's rows to record, in pixels of the display.</param>
    /// <param name="laneXs">Each lane's middle, in pixels of the display.</param>
    /// <param name="monitor">The sound server's source that hears what is played.</param>
    /// <param name="flashLeft">The flash window's left edge in the band, at its top.</param>
    private Recording(string folder, (int Left, int Top, int Width, int Height) band, int[] laneXs, int flashLeft, string monitor)
    {
        _file = Path.Combine(folder, FileName);
        string crops = string.Concat(laneXs.Select((x, i) => FormattableString.Invariant(
            $"[s{i}]crop={StripWidth}:{band.Height}:{x - band.Left - (StripWidth / 2)}:0[c{i}];")));
        string flash = $"[s{laneXs.Length}]crop={FlashWindow.Size}:{FlashWindow.Size}:{flashLeft}:0[f];";
        string strips = $"[1:v]format=gray,split={laneXs.Length + 1}{string.Concat(laneXs.Append(0).Select((_, i) => $"[s{i}]"))};{crops}{flash}"
            + $"{string.Concat(laneXs.Select((_, i) => $"[c{i}]"))}hstack=inputs={laneXs.Length}[v]";
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException("There is no display.");
        _ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg")
        {
            ArgumentList =
            {
                "-hide_banner", "-loglevel", "error", "-y",
                // The sound is opened first: opening it takes ffmpeg some tens of milliseconds, and opened after the
                // window it held up the grabs that had begun.
                "-thread_queue_size", "4096", "-f", "pulse", "-sample_rate", $"{SongAudio.SampleRate}", "-channels", "1",
                "-i", monitor,
                "-thread_queue_size", "4096", "-f", "x11grab", "-draw_mouse", "0", "-framerate", $"{GrabsPerSecond}",
                "-video_size", $"{band.Width}x{band.Height}", "-i", $"{display}+{band.Left},{band.Top}",

                // Each stream keeps the clock's own times, or ffmpeg would start both at zero and lose how they lie, and
                // the grabs keep them as captured, not rounded to the grab rate's steps.
                "-copyts", "-fps_mode", "passthrough", "-enc_time_base:v", "-1", "-filter_complex", strips, "-map", "[v]", "-map", "[f]", "-map", "0:a",
                "-c:v", "rawvideo", "-c:a", "pcm_s16le", _file,
            },
            RedirectStandardInput = true,
        }) ?? throw new InvalidOperationException("ffmpeg did not start.");
    }

    public static Recording Start(string folder, (int Left, int Top, int Width, int Height) band, int[] laneXs, int flashLeft, string monitor)
    {
        var recording = new Recording(folder, band, laneXs, flashLeft, monitor);

        // ffmpeg needs a moment before its first grab; what comes before it is not recorded.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return !recording._ffmpeg.HasExited ? recording : throw new InvalidOperationException("ffmpeg could not record.");
    }

    /// <summary>Ends the recording, and reads it back.</summary>
    /// <returns>
    /// The frames of strips side by side, each with its time in seconds as stamped; whether the flash window was white in
    /// each, by the same stamps; and the sound.
    /// </returns>
    public (List<(double Time, byte[] Pixels)> Frames, List<(double Time, bool White)> Flashes, SongAudio Sound) Stop()
    {
        _ffmpeg.StandardInput.Write('q');
        _ffmpeg.StandardInput.Close();
        if (!_ffmpeg.WaitForExit(StopPatience))
        {
            throw new InvalidOperationException("ffmpeg did not finish the recording.");
        }

        List<(double Time, byte[] Pixels)> frames = Frames(0);
        const int HalfLight = 128;
        List<(double, bool)> flashes = [.. Frames(1).Select(frame => (frame.Time, frame.Pixels.Average(pixel => pixel) >= HalfLight))];
        (double start, double sampleSeconds) = SoundTimes();
        var sound = new SongAudio(SongAudio.ToSamples(Decode("-map", "0:a", "-f", "f32le")), start, sampleSeconds);
        File.Delete(_file);
        return (frames, flashes, sound);
    }

    /// <summary>The time of the clock by which ffmpeg stamps what it records, in seconds.</summary>
    public static double ClockNow() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public void Dispose()
    {
        if (!_ffmpeg.HasExited)
        {
            _ffmpeg.Kill();
        }

        _ffmpeg.Dispose();
    }

    /// <summary>The frames of one of the recording's pictures, each with its time in seconds.</summary>
    private List<(double Time, byte[] Pixels)> Frames(int stream)
    {
        double[] frameTimes = [.. Packets($"v:{stream}").Select(packet => packet.Time)];
        byte[] pixels = Decode("-map", $"0:v:{stream}", "-fps_mode", "passthrough", "-f", "rawvideo", "-pix_fmt", "gray");
        if (frameTimes.Length == 0 || pixels.Length % frameTimes.Length != 0)
        {
            throw new InvalidOperationException($"The recording holds {frameTimes.Length} frames and {pixels.Length} bytes of them.");
        }

        int frameSize = pixels.Length / frameTimes.Length;
        return [.. frameTimes.Select((time, i) => (time, pixels[(i * frameSize)..((i + 1) * frameSize)]))];
    }

    private (double Time, int Bytes)[] Packets(string stream) => [.. Encoding.UTF8.GetString(Output("ffprobe", "-v", "error",
            "-select_streams", stream, "-show_entries", "packet=pts_time,size", "-of", "csv=p=0", _file))
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Trim().TrimEnd(',').Split(','))
        .Select(fields => (double.Parse(fields[0], CultureInfo.InvariantCulture), int.Parse(fields[1], CultureInfo.InvariantCulture)))];

    /// <summary>
    /// The time of the first sample, and between samples. Each packet's time is the clock's when it was read, less the
    /// server's latency then, and so jitters; a line through all of them does not. Its slope is the sound server's own
    /// rate, which may stray from the clock's.
    /// </summary>
    private (double Start, double SampleSeconds) SoundTimes()
    {
        const int BytesPerSample = 2;
        List<(double Samples, double Time)> packets = [];
        long samplesBefore = 0;
        foreach ((double time, int bytes) in Packets("a:0"))
        {
            packets.Add((samplesBefore, time));
            samplesBefore += bytes / BytesPerSample;
        }

        (double start, double sampleSeconds) = Trial.Line(packets);
        double median = packets.Select(packet => Math.Abs(packet.Time - start - (sampleSeconds * packet.Samples))).Percentile(50);
        packets.RemoveAll(packet => Math.Abs(packet.Time - start - (sampleSeconds * packet.Samples)) > 3 * median);
        return Trial.Line(packets);
    }

    /// <summary>What a tool wrote to its standard output.</summary>
    public static byte[] Output(string tool, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException($"{tool} did not start.");
        using var bytes = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(bytes);
        process.WaitForExit();
        return bytes.ToArray();
    }

    private byte[] Decode(params string[] output) => Output("ffmpeg", ["-v", "fatal", "-i", _file, .. output, "-"]);
}
