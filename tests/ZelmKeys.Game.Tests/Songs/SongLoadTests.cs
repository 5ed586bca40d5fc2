/*
 * Tests how a song's chart and audio are downloaded, stored, retried and given up. The constructor
 * fills a local server with copies of a shipped song and marks the tutorial as passed, and
 * RemoteSong builds a song that points at that server. Tests change what the server answers or
 * whether the network is reachable, then call SongManager.LoadSongForPlaying, whose callback must
 * answer exactly once. Without a forced popup a failure is answered directly; with one, the answer
 * waits for the player's choice. Load wraps the first kind of call and waits for its answer.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SongLoadTests : IDisposable
{
    private const string RevisionFile = "song-data/song-revisions.json";

    private readonly TestDevice _device = new();
    private readonly LoopbackServer _server = new();

    public SongLoadTests()
    {
        // Written before any launch, so that Boot does not lead into the tutorial.
        _device.Write("prefs.json", """{"int": {"TutorialPassed": 1}}""");
        // The full and short versions have the same content, so only the path tells which one was
        // requested.
        foreach (string version in (string[])["full", "short"])
        {
            _server.Serve($"/{version}.mid", File.ReadAllBytes(Path.Combine(_device.AssetFolder, "Midi/Twinkle.mid")));
            // The audio is as long as the chart, whose notes would otherwise be dropped.
            _server.Serve($"/{version}.mp3", File.ReadAllBytes(Path.Combine(_device.AssetFolder, "Audio/Twinkle.mp3")));
        }
    }

    private IEnumerable<string> Requested => _server.Requests.Select(request => request.Path);

    public void Dispose()
    {
        _server.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void A_song_is_fetched_once_and_then_only_the_file_whose_revision_rose()
    {
        _device.Launch(host =>
        {
            host.Boot();
            Assert.True(Load(host, RemoteSong(2003001), withPopup: true));
            // The chart revision is the last three digits and the audio revision the three before.
            // Loading 2003001 stores 3001; the leading 2 is not recorded by this load.
            Assert.Equal(3001, Assert.Single(JsonSaveSystem.Load<SongRevisionList>(RevisionFile)?.Songs ?? [])?.Revision);
        });
        Assert.Equal(["remote.mid", "remote.mp3"], Directory.GetFiles(_device.PathOf("Songs")).Select(Path.GetFileName).Order());

        // The second launch uses the same device, so files and revisions are found again and the
        // list of requests stays as it was.
        _device.Launch(host =>
        {
            host.Boot();
            Assert.True(Load(host, RemoteSong(2003001), withPopup: false));
            Assert.Equal(["/full.mid", "/full.mp3"], Requested);
            int oldNotes = ZelmKeysLoaderUtils.GetNoteData().Count;

            // Another chart is put at the same path, so the number of notes changes only if the
            // new file is both fetched and read.
            _server.Serve("/full.mid", Resources.LoadBytes("Midi/FirstSong_Tutorial", ".mid") ?? []);
            // Only the chart revision rises, from 1 to 2, while the audio stays at 3. That adds
            // one request for the chart and none for the audio.
            Assert.True(Load(host, RemoteSong(2003002), withPopup: false));
            Assert.Equal(["/full.mid", "/full.mp3", "/full.mid"], Requested);
            Assert.NotEqual(oldNotes, ZelmKeysLoaderUtils.GetNoteData().Count);
        });
    }

    /// <summary>
    /// A status of 200 with garbage must fail just like an error status. The last number is 1 only
    /// where both charts are good and an audio file is the bad one.
    /// </summary>
    [Theory]
    [InlineData("/full.mid", 200, 0)]
    [InlineData("/full.mid", 404, 0)]
    [InlineData("/short.mid", 500, 0)]
    [InlineData("/short.mp3", 200, 1)]
    [InlineData("/full.mp3", 404, 1)]
    public void One_bad_file_fails_the_load_closes_its_popup_and_raises_no_revision_it_belongs_to(
        string path,
        int status,
        int chartRevision) =>
        _device.Launch(host =>
        {
            host.Boot();
            _server.Serve(path, "garbage", status: status);
            SongInfo song = RemoteSong(1001);
            // Makes the short files part of the load, so that a bad one fails it although the full
            // version is fine.
            song.HasShortVersion = true;

            Assert.False(Load(host, song, withPopup: false));

            Assert.False(PopupManager.GetDownloadPopup()?.IsShowed);
            // The revision belongs to the full and short files together. With a bad short chart it
            // stays 0, and the good full chart is not kept either; with bad audio the charts count
            // and only the audio stays at 0.
            Assert.Equal(
                (chartRevision, 0),
                (SongRevisionManager.GetLocalDataRevision(song.Id), SongRevisionManager.GetLocalAudioRevision(song.Id)));
            Assert.Equal(chartRevision == 1, File.Exists(DownloadManager.GetDataPath(song, isFull: true)));
        });

    [Theory]
    [InlineData("Retry")]
    [InlineData("Cancel")]
    [InlineData("the back key")]
    public void From_a_screen_a_failure_waits_for_the_player_to_retry_or_cancel(string choice) => _device.Launch(host =>
    {
        host.Boot();
        Network.Reachability = NetworkReachability.None;
        List<bool> answers = [];
        SongManager.LoadSongForPlaying(
            SongManager.GetSongByIdSafe("OdeToJoy"),
            answers.Add,
            loadForCurrentGameMode: false,
            forceShowPopup: true);
        host.Advance(2);
        // The load has failed by now, but the popup holds back the answer until the player
        // chooses.
        Assert.Empty(answers);

        // The connection returns before the choice, so a retry can succeed. Cancel and the back
        // key must still answer false.
        Network.Reachability = NetworkReachability.Local;
        DownloadPopup popup = Assert.IsType<DownloadPopup>(PopupManager.GetDownloadPopup());
        Action choose = choice switch
        {
            "Retry" => popup.OnRetryButtonClicked,
            "Cancel" => popup.OnCancelButtonClicked,
            _ => () => host.PressKey(Key.Escape),
        };
        choose();
        host.Advance(2);

        Assert.Equal([choice == "Retry"], answers);
        Assert.False(popup.IsShowed);
    });

    [Theory]
    [InlineData("/full.mid", true)]
    [InlineData("/full.mp3", true)]
    [InlineData("/full.mp3", false)]
    public void A_slow_download_offers_cancel_which_like_the_back_key_gives_it_up_at_once(string stalled, bool withKey) =>
        _device.Launch(host =>
        {
            host.Boot();
            // The server takes the request but does not answer, so the download is neither
            // finished nor failed.
            _server.Hang(stalled);
            SongInfo song = RemoteSong(1001);
            List<bool> answers = [];
            SongManager.LoadSongForPlaying(song, answers.Add, loadForCurrentGameMode: false, forceShowPopup: true);
            DownloadPopup popup = Assert.IsType<DownloadPopup>(PopupManager.GetDownloadPopup());
            host.Advance(2);
            // Cancel is still hidden after 2 seconds and must be there after 6, so quick downloads
            // do not show it.
            Assert.False(popup.SlowCancel.IsActiveInScene);
            host.Advance(4);
            Assert.True(popup.SlowCancel.IsActiveInScene);

            if (withKey)
            {
                host.PressKey(Key.Escape);
            }
            else
            {
                host.Tap(Assert.IsType<KitButton>(popup.SlowCancel.Get<KitButton>()));
            }

            host.Advance(2);
            Assert.Equal([false], answers);
            Assert.False(popup.IsShowed);
            // Giving up has to end the request itself, not just close the popup, and must leave no
            // audio file behind.
            Assert.False(Http.IsBusy);
            Assert.Equal(DownloadFailure.Cancelled, SongManager.LastLoadFailure);
            Assert.False(File.Exists(DownloadManager.GetAudioPath(song, isFull: true)));

            // The stalled server gives way at last, and nothing more comes of the load.
            _server.Serve(stalled, "late");
            // Leaves time for the late answer to arrive. A second answer to the callback would
            // show up in the list.
            host.Advance(12);
            Assert.Equal([false], answers);
            // A download the player cancelled is not a fault, so it must not be logged as one.
            Assert.DoesNotContain(host.Errors, error => error.Contains(_server.Address, StringComparison.Ordinal));
        });

    /// <summary>
    /// Each row names a fault, a part of the message the player sees and a part of the logged
    /// error. The switch below sets up the fault before the load starts.
    /// </summary>
    [Theory]
    [InlineData("no network", "Check your connection", "Could not download the song \"remote\": no network")]
    [InlineData("refused", "Check your connection", "Could not download http://127.0.0.1:1/full.mid: Connection refused")]
    [InlineData("missing chart", "The server did not send it", "/gone.mid: HTTP 404")]
    [InlineData("garbage chart", "could not be read", "The chart of \"remote\" is missing, unreadable or empty.")]
    [InlineData("garbage audio", "could not be read", "/full.mp3: the answer is not audio that can be played")]
    [InlineData("full disk", "could not be saved", "Could not write")]
    public void A_failure_says_what_failed_and_every_failed_download_is_logged(string fault, string shown, string logged) =>
        _device.Launch(host =>
        {
            host.Boot();
            SongInfo song = RemoteSong(1001);
            switch (fault)
            {
                case "no network":
                    Network.Reachability = NetworkReachability.None;
                    break;
                case "refused":
                    song.FileData = "http://127.0.0.1:1/full.mid";
                    break;
                case "missing chart":
                    song.FileData = _server.Url("/gone.mid");
                    break;
                case "garbage chart" or "garbage audio":
                    _server.Serve(fault == "garbage chart" ? "/full.mid" : "/full.mp3", "garbage");
                    break;
                case "full disk":
                    // A folder in the file's place stops the write even for the superuser.
                    Directory.CreateDirectory(DownloadManager.GetDataPath(song, isFull: true));
                    break;
            }

            // The callback fails the test if it is called, since the answer has to wait for the
            // player.
            SongManager.LoadSongForPlaying(song, _ => Assert.Fail("The player has not chosen."), false, forceShowPopup: true);
            DownloadPopup popup = Assert.IsType<DownloadPopup>(PopupManager.GetDownloadPopup());
            // Requests finish in real time and the game moves in frames, so the loop waits for the
            // network and then steps once. The limit of 600 frames keeps a missing failure screen
            // from looping forever.
            for (int frame = 0; frame < 600 && !popup.FailUI.IsActive; frame++)
            {
                host.AwaitOutside(() => !Http.IsBusy);
                host.Step();
            }

            Assert.Contains(shown, popup.FailMessage.Text);
            Assert.Contains(host.Errors, error => error.Contains(logged, StringComparison.Ordinal));
        });

    [Fact]
    public void Audio_that_cannot_be_read_after_a_chart_download_still_offers_retry_and_cancel() => _device.Launch(host =>
    {
        host.Boot();
        // The song has a chart to download and an audio file that is looked for locally and does
        // not exist. The chart therefore succeeds and the failure comes afterwards, when no
        // download is running.
        SongInfo song = RemoteSong(1);
        (song.OfflineAudio, song.FileAudio) = (true, "missing.mp3");
        List<bool> answers = [];

        SongManager.LoadSongForPlaying(song, answers.Add, loadForCurrentGameMode: false, forceShowPopup: true);
        // Waits for the chart to be stored, so that the failure seen next can only be that of the
        // audio.
        host.AwaitOutside(() => SongManager.IsDataAvailable(song, isFull: true));
        host.Advance(2);

        DownloadPopup popup = Assert.IsType<DownloadPopup>(PopupManager.GetDownloadPopup());
        Assert.True(popup.IsShowed);
        popup.OnCancelButtonClicked();
        host.Advance(2);
        Assert.Equal([false], answers);
    });

    [Fact]
    public void Start_up_falls_back_to_the_first_song_when_the_current_ones_chart_is_unreadable() => _device.Launch(_ =>
    {
        Prefs.SetString("current_song", "OdeToJoy");
        SongManager.Initialize();
        SongInfo broken = SongManager.GetSongByIdSafe("OdeToJoy");
        // Both versions are broken, so the load cannot succeed with the short chart and has to
        // fall back to another song.
        broken.FileData = broken.ShortData = "missing";

        SongManager.LoadSongAtStartUp();

        Assert.Equal((true, "Twinkle"), (SongManager.IsReady(), SongManager.GetCurrentSong()?.Id));
        Assert.NotEmpty(ZelmKeysLoaderUtils.GetNoteData());
    });

    private static bool Load(HeadlessHost host, SongInfo song, bool withPopup)
    {
        List<bool> answers = [];
        SongManager.LoadSongForPlaying(song, answers.Add, loadForCurrentGameMode: false, withPopup);
        // Waits for the network, then steps a frame so the game can take in the result. If the
        // clock reaches 60 without an answer, the loop ends and Assert.Single fails.
        while (answers.Count == 0 && Time.RealNow < 60)
        {
            host.AwaitOutside(() => !Http.IsBusy);
            host.Step();
        }

        // The extra time lets the popup close and would reveal a second answer.
        host.Advance(2);
        return Assert.Single(answers);
    }

    /// <summary>
    /// The id is the same in all tests and launches, which is how a later launch finds the files
    /// and revisions of an earlier one. Short files are given but are not required until a test
    /// sets HasShortVersion.
    /// </summary>
    private SongInfo RemoteSong(int revision) => new("remote")
    {
        Revision = revision,
        FileData = _server.Url("/full.mid"),
        FileAudio = _server.Url("/full.mp3"),
        ShortData = _server.Url("/short.mid"),
        ShortAudio = _server.Url("/short.mp3"),
    };
}
