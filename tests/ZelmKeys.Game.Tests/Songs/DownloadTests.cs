using System.Threading.Channels;

namespace ZelmKeys.Game.Tests;

public sealed class DownloadTests
{
    private const int PieceCount = 5;

    [Fact]
    public void A_stalled_download_times_out_and_leaves_no_file_while_a_slow_steady_one_succeeds() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        var stalled = new Trickle(host, server, "stalled");
        var steady = new Trickle(host, server, "steady");
        stalled.SendPiece();

        for (int piece = 0; piece < PieceCount - 1; piece++)
        {
            steady.SendPiece();
            host.Advance(4.9);
            Assert.Equal(piece < 2 ? null : false, stalled.Succeeded);
            host.Advance(0.15);
            Assert.Equal(piece < 1 ? null : false, stalled.Succeeded);
        }

        steady.SendPiece();
        host.AwaitOutside(() => steady.Succeeded is not null);

        Assert.True(steady.Succeeded);
        Assert.Equal("Download timeout", Assert.Single(host.Errors));
        string file = Assert.Single(Directory.GetFiles(Path.Combine(Host.DataFolder, "Songs")));
        Assert.Equal(("steady.mid", PieceCount), (Path.GetFileName(file), File.ReadAllBytes(file).Length));
    });

    [Theory]
    [InlineData("/tone", true, true)]
    [InlineData("/noise", false, false)]
    [InlineData("/missing", false, true)]
    public void An_announced_audio_download_answers_its_caller_first_and_keeps_no_undecodable_file(
        string path,
        bool hasClip,
        bool hasFile) =>
        TestDevice.Run(host =>
        {
            using var server = new LoopbackServer();
            server.Serve("/tone", Resources.LoadBytes("Audio/Sfx/Click", ".mp3") ?? []);
            server.Serve("/noise", "not audio at all");
            string file = DownloadManager.GetAudioPath("song");
            AtomicFile.Write(file, "an earlier file"u8);
            List<string> calls = [];
            DownloadManager.OnDownloadStart += id => calls.Add($"start {id}");
            DownloadManager.OnDownloadProgress += (id, _) => calls.Add($"progress {id}");
            DownloadManager.OnAudioDownloadComplete += (id, clip) => calls.Add($"complete {id} {clip is not null}");

            DownloadManager.Instance.DownloadAudio(
                server.Url(path),
                file,
                "r",
                clip => calls.Add($"caller {clip is not null}"),
                expressDownLoadStatus: true);
            host.AwaitOutside(() => calls[^1].StartsWith("complete"));

            Assert.Equal(["start r", "progress r", $"caller {hasClip}", $"complete r {hasClip}"], calls.Distinct());
            Assert.Equal(hasFile, File.Exists(file));
        });

    [Fact]
    public void Without_a_network_downloads_fail_before_returning() => TestDevice.Run(_ =>
    {
        Network.Reachability = NetworkReachability.None;
        List<bool> answers = [];

        DownloadManager.Instance.DownloadFile("http://127.0.0.1:1/", "chart", null, answers.Add);
        DownloadManager.Instance.DownloadAudio(
            "http://127.0.0.1:1/",
            "audio",
            "r",
            clip => answers.Add(clip is not null),
            expressDownLoadStatus: true);

        Assert.Equal([false, false], answers);
    });

    /// <summary>A download whose server sends a byte only when the test says so.</summary>
    private sealed class Trickle
    {
        private readonly Channel<byte[]> _pieces = Channel.CreateUnbounded<byte[]>();
        private readonly HeadlessHost _host;
        private float _progress;

        public Trickle(HeadlessHost host, LoopbackServer server, string name)
        {
            _host = host;
            server.Handle("/" + name, async context =>
            {
                context.Response.ContentLength = PieceCount;
                for (int piece = 0; piece < PieceCount; piece++)
                {
                    await context.Response.Body.WriteAsync(await _pieces.Reader.ReadAsync(context.RequestAborted));
                    await context.Response.Body.FlushAsync();
                }
            });
            DownloadManager.Instance.DownloadFile(
                server.Url("/" + name),
                DownloadManager.GetDataPath(name, ".mid"),
                progress => _progress = progress,
                result => Succeeded = result);
        }

        public bool? Succeeded { get; private set; }

        public void SendPiece()
        {
            float before = _progress;
            _pieces.Writer.TryWrite([1]);
            _host.AwaitOutside(() => _progress > before || Succeeded is not null);
        }
    }
}
