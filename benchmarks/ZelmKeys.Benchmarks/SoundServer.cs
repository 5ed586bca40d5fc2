using System.Diagnostics;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// A PulseAudio server of the benchmark's own, with nothing in it but a sink that plays to no device and a source that
/// hears that sink. It keeps its socket in a folder of its own, so it never meets a server that anyone else runs.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    /// <summary>The source that hears what is played.</summary>
    public const string Monitor = Sink + ".monitor";

    private const string Sink = "zelm";
    private const string ServerVariable = "PULSE_SERVER";
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-sound-");
    private readonly Process _server;

    /// <summary>Starts the server, and points the trials started from now on at it.</summary>
    public SoundServer()
    {
        string socket = Path.Combine(_folder.FullName, "native");
        var start = new ProcessStartInfo("pulseaudio")
        {
            ArgumentList =
            {
                "--no-cpu-limit", "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
                "-L", $"module-null-sink sink_name={Sink} rate={SongAudio.SampleRate} channels=2",
                "-L", $"module-native-protocol-unix auth-anonymous=1 socket={socket}",
            },
            RedirectStandardError = true,
        };
        start.Environment["HOME"] = start.Environment["XDG_RUNTIME_DIR"] = _folder.FullName;
        _server = Process.Start(start) ?? throw new InvalidOperationException("PulseAudio did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (_server.HasExited || waited.Elapsed > StartPatience)
            {
                Dispose();
                throw new InvalidOperationException("PulseAudio did not open its socket.");
            }

            Thread.Sleep(50);
        }

        Environment.SetEnvironmentVariable(ServerVariable, $"unix:{socket}");
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(ServerVariable, null);
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
