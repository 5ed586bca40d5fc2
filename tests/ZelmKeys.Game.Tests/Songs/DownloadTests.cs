/*
 * Checks when a download is given up, what it leaves on disk and in what order its listeners hear
 * of it. Servers on the loopback address answer in full, in part or without end, and
 * DownloadManager is asked to fetch from them. Game time is moved by the host, while AwaitOutside
 * waits for work on real sockets, so the two kinds of waiting must not be confused. Trickle joins
 * them by letting a test release a body one byte at a time. Limits such as LargestFile are set
 * before the download starts.
 */
using System.Threading.Channels;

namespace ZelmKeys.Game.Tests;

public sealed class DownloadTests
{
    /// <summary>
    /// The usual length of a Trickle body in bytes, and so also the number of pieces that completes
    /// it.
    /// </summary>
    private const int PieceCount = 5;

    [Fact]
    public void A_stalled_download_times_out_and_leaves_no_file_while_a_slow_steady_one_succeeds() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        var stalled = new Trickle(host, server, "stalled");
        var steady = new Trickle(host, server, "steady");
        // The stalled download gets this one byte and no more, so its silence is counted from
        // here.
        stalled.SendPiece();

        for (int piece = 0; piece < PieceCount - 1; piece++)
        {
            steady.SendPiece();
            host.Advance(4.9);
            // Each round lasts 5.05 seconds. The stalled download is still waiting at 9.95, in the
            // second round, and has failed by 10.10, at its end, which places the limit at ten
            // seconds of silence.
            Assert.Equal(piece < 2 ? null : DownloadFailure.Connection, stalled.Answer);
            host.Advance(0.15);
            Assert.Equal(piece < 1 ? null : DownloadFailure.Connection, stalled.Answer);
        }

        // The fifth byte completes the steady download after more than twenty seconds; it was
        // silent for about five at a time, so total duration alone does not end a download.
        steady.SendPiece();
        host.AwaitOutside(() => steady.Answer is not null);

        Assert.Equal(DownloadFailure.None, steady.Answer);
        Assert.StartsWith("Download timeout", Assert.Single(host.Errors), StringComparison.Ordinal);
        // Only the finished file may be there: the byte that the stalled download received must
        // not remain as a partial song.
        string file = Assert.Single(Directory.GetFiles(Path.Combine(Host.DataFolder, "Songs")));
        Assert.Equal(("steady.mid", PieceCount), (Path.GetFileName(file), File.ReadAllBytes(file).Length));
    });

    [Fact]
    public void A_stalled_download_times_out_in_real_time_while_an_advert_holds_the_game_still() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        var stalled = new Trickle(host, server, "stalled");
        stalled.SendPiece();
        // Game time stops, as it does during an advert. The checks at 9.9 and 10.1 seconds show
        // that the limit runs on real time.
        Time.Scale = 0;

        host.Advance(9.9);
        Assert.Null(stalled.Answer);
        host.Advance(0.2);

        Assert.Equal(DownloadFailure.Connection, stalled.Answer);
        Assert.StartsWith("Download timeout", Assert.Single(host.Errors), StringComparison.Ordinal);
    });

    [Fact]
    public void A_trickle_that_never_stalls_is_given_up_once_it_falls_below_the_slowest_rate() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        // Within this period the rate is not judged; once it is over, a download that is too slow
        // fails even though bytes still arrive.
        DownloadManager.Instance.GraceSeconds = 10;
        var trickle = new Trickle(host, server, "trickle", pieces: 100);
        // Bytes leave at 0, 4 and 8 seconds, so three have come when the ten seconds are over. The
        // gaps of four seconds stay below the stall limit, and the failure ends the loop before a
        // fourth is sent.
        for (int piece = 0; piece < 4 && trickle.Answer is null; piece++)
        {
            trickle.SendPiece();
            host.Advance(4);
        }

        Assert.Equal(DownloadFailure.Connection, trickle.Answer);
        Assert.EndsWith("/trickle: 3 bytes in 10 s is too slow", Assert.Single(host.Errors), StringComparison.Ordinal);
    });

    /// <summary>
    /// The limit is 1000 bytes: a body of exactly that size passes and one more byte fails. The
    /// last case announces far too much but sends only 10 bytes.
    /// </summary>
    [Theory]
    [InlineData(null, 1000, true)]
    [InlineData(null, 1001, false)]
    [InlineData(200_000_000L, 10, false)]
    public void A_body_larger_than_any_file_is_refused_before_it_is_read_whole(long? announced, int sent, bool succeeds) =>
        TestDevice.Run(host =>
        {
            using var server = new LoopbackServer();
            server.Handle("/big", async context =>
            {
                // With null no length is announced, so the client can find the excess only by
                // counting what arrives.
                context.Response.ContentLength = announced;
                await context.Response.Body.WriteAsync(new byte[sent / 2]);
                // Flushing between the halves sends the first on its way, so the client meets the
                // body in parts.
                await context.Response.Body.FlushAsync();
                await context.Response.Body.WriteAsync(new byte[sent - (sent / 2)]);
                if (announced > sent)
                {
                    // The rest never comes: only a refusal at the headers ends this download.
                    await context.Response.Body.FlushAsync();
                    await Task.Delay(Timeout.Infinite, context.RequestAborted);
                }
            });
            DownloadManager.Instance.LargestFile = 1000;
            DownloadFailure? answer = null;

            DownloadManager.Instance.DownloadFile(server.Url("/big"), DownloadManager.GetDataPath("big", ".mid"), null, done => answer = done);
            // Waits for the transfer itself to end, not just for an answer; the step after it lets
            // the callback run on the game's side.
            host.AwaitOutside(() => !Http.IsBusy);
            host.Step();

            Assert.Equal(succeeds ? DownloadFailure.None : DownloadFailure.Server, answer);
            Assert.Equal(succeeds ? ["big.mid"] : [], SongFiles());
        });

    /// <summary>
    /// Allocation is counted for the whole process, so a test running at the same time would spoil
    /// the measurement.
    /// </summary>
    [Fact]
    [RunsAlone]
    public void A_body_without_a_length_goes_to_its_file_as_it_comes_and_is_read_no_further_than_the_largest_file() =>
        TestDevice.Run(host =>
        {
            const int Piece = 1024 * 1024;
            const int Largest = 24 * Piece;
            using var server = new LoopbackServer();
            server.Handle("/endless", async context =>
            {
                // One buffer is sent again and again, because the server shares the process and
                // its own allocations would count against the limit.
                byte[] piece = new byte[Piece];
                // Up to 200 MiB are on offer, far more than the 24 allowed, and the loop ends
                // early once the client hangs up.
                for (int sent = 0; sent < 200 && !context.RequestAborted.IsCancellationRequested; sent++)
                {
                    await context.Response.Body.WriteAsync(piece, context.RequestAborted);
                }
            });
            DownloadManager.Instance.LargestFile = Largest;
            DownloadFailure? answer = null;
            // Taken just before the download, so that setting up the server is not counted.
            long allocated = GC.GetTotalAllocatedBytes();

            DownloadManager.Instance.DownloadFile(server.Url("/endless"), DownloadManager.GetDataPath("endless", ".mid"), null, done => answer = done);
            host.AwaitOutside(() => !Http.IsBusy);
            host.Step();

            Assert.Equal(DownloadFailure.Server, answer);
            // The allowance is 6 MiB for a download of up to 24, so holding the body in memory
            // rather than writing it out as it comes would exceed it.
            Assert.InRange(GC.GetTotalAllocatedBytes() - allocated, 0, Largest / 4);
            Assert.Empty(SongFiles());
        });

    [Fact]
    public void A_file_that_cannot_be_written_fails_as_the_disk_s() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        server.Serve("/chart", "notes");

        // A file in the folder's place stops even the superuser, whom permissions do not.
        AtomicFile.Write(Path.Combine(Host.DataFolder, "Songs"), "in the way"u8);
        DownloadFailure? answer = null;
        DownloadManager.Instance.DownloadFile(server.Url("/chart"), DownloadManager.GetDataPath("chart", ".mid"), null, done => answer = done);
        host.AwaitOutside(() => answer is not null);

        Assert.Equal(DownloadFailure.Disk, answer);
    });

    /// <summary>
    /// An earlier file already lies at the target. Good audio leaves a file there, undecodable
    /// audio leaves none, and a missing address keeps the earlier one, since no new body took its
    /// place.
    /// </summary>
    [Theory]
    [InlineData("/tone", DownloadFailure.None, true)]
    [InlineData("/noise", DownloadFailure.Damaged, false)]
    [InlineData("/missing", DownloadFailure.Server, true)]
    public void An_announced_audio_download_answers_its_caller_first_and_keeps_no_undecodable_file(
        string path,
        DownloadFailure failure,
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
                (clip, failure) => calls.Add($"caller {clip is not null} {failure}"),
                expressDownLoadStatus: true);
            // Reading the last entry needs a list that is not empty, so this relies on the start
            // event having been raised by the first check.
            host.AwaitOutside(() => calls[^1].StartsWith("complete"));

            bool hasClip = failure == DownloadFailure.None;
            // Progress may be reported many times, and Distinct reduces the repeats to one. The
            // order matters: the caller has its answer before the general event is raised.
            Assert.Equal(["start r", "progress r", $"caller {hasClip} {failure}", $"complete r {hasClip}"], calls.Distinct());
            Assert.Equal(hasFile, File.Exists(file));
        });

    [Fact]
    public void Without_a_network_downloads_fail_before_returning() => TestDevice.Run(_ =>
    {
        Network.Reachability = NetworkReachability.None;
        List<DownloadFailure> answers = [];

        // No step or wait follows, so the answers can be in the list only if the callbacks ran
        // within the calls themselves.
        DownloadManager.Instance.DownloadFile("http://127.0.0.1:1/", "chart", null, answers.Add);
        DownloadManager.Instance.DownloadAudio(
            "http://127.0.0.1:1/",
            "audio",
            "r",
            (clip, failure) => answers.Add(clip is null ? failure : DownloadFailure.None),
            expressDownLoadStatus: true);

        Assert.Equal([DownloadFailure.Connection, DownloadFailure.Connection], answers);
    });

    /// <summary>The names of the files in the songs' folder.</summary>
    private static IEnumerable<string?> SongFiles()
    {
        string folder = Path.Combine(Host.DataFolder, "Songs");
        // The folder may not exist when no download has got as far as writing, and that counts as
        // holding no files.
        return Directory.Exists(folder) ? Directory.GetFiles(folder).Select(Path.GetFileName) : [];
    }

    /// <summary>A download whose server sends a byte only when the test says so.</summary>
    private sealed class Trickle
    {
        /// <summary>
        /// Holds released bytes until the server's handler takes them. It has no bound, so writing
        /// to it succeeds at once and does not block the test.
        /// </summary>
        private readonly Channel<byte[]> _pieces = Channel.CreateUnbounded<byte[]>();
        private readonly HeadlessHost _host;
        private float _progress;

        public Trickle(HeadlessHost host, LoopbackServer server, string name, int pieces = PieceCount)
        {
            _host = host;
            // The handler must be registered before the download below starts, or the first
            // request would find nothing at its address.
            server.Handle("/" + name, async context =>
            {
                // The full length is announced at the start, so the client knows that the body is
                // incomplete while pieces are held back.
                context.Response.ContentLength = pieces;
                for (int piece = 0; piece < pieces; piece++)
                {
                    // The wait for a piece is tied to the request, so a client that gives up also
                    // releases the handler instead of leaving it waiting.
                    await context.Response.Body.WriteAsync(await _pieces.Reader.ReadAsync(context.RequestAborted));
                    await context.Response.Body.FlushAsync();
                }
            });
            DownloadManager.Instance.DownloadFile(
                server.Url("/" + name),
                DownloadManager.GetDataPath(name, ".mid"),
                progress => _progress = progress,
                failure => Answer = failure);
        }

        /// <summary>Why it failed, or <see cref="DownloadFailure.None"/> when it succeeded; null while it runs.</summary>
        public DownloadFailure? Answer { get; private set; }

        /// <summary>
        /// Returns once the client has counted the byte, so that time advanced afterwards is
        /// silence. An answer also ends the wait, because a download that has already failed
        /// reports no more progress.
        /// </summary>
        public void SendPiece()
        {
            float before = _progress;
            _pieces.Writer.TryWrite([1]);
            _host.AwaitOutside(() => _progress > before || Answer is not null);
        }
    }
}
