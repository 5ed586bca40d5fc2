/*
 * Checks the short previews heard while choosing a song: how they fade, replace each other and
 * give way to play, and how a missing one is downloaded. PreviewManager takes the requests and
 * plays through the single audio source read by Source, so its volume, time and state show the
 * effect. Events are collected in lists or flags, whose handlers are attached before the requests
 * that raise them.
 */
namespace ZelmKeys.Game.Tests;

public sealed class PreviewTests
{
    private static AudioSource Source => PreviewManager.Instance.AudioSource;

    [Fact]
    public void A_preview_fades_in_carries_on_when_asked_again_and_gives_way_to_another() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Advance(1);
        // Ends any preview that the home screen may have begun, before the handlers are attached,
        // so that the list starts with Saints.
        PreviewManager.StopPreview();
        List<string> heard = [];
        PreviewManager.OnPreviewStart += song => heard.Add("start " + song.Id);
        PreviewManager.OnPreviewStop += song => heard.Add("stop " + song.Id);

        PreviewManager.RequestPreview(PlaySteps.Song("Saints"));
        host.Advance(1);
        PreviewManager.RequestPreview(PlaySteps.Song("Saints"));
        // One second in, the volume is halfway up and the position is still near one second, so
        // the repeated request restarted neither the fade nor the sound.
        Assert.InRange(Source.Volume, 0.45, 0.55);
        Assert.InRange(Source.Time, 0.9, 1.1);

        PreviewManager.RequestPreview(PlaySteps.Song("Canon"));
        // Just over two seconds lets the fade of the new preview finish, hence full volume.
        host.Advance(2.1);
        Assert.Equal((1, true), (Source.Volume, Source.Loop));
        // The second request for Saints left no trace here, and its stop comes before the start of
        // Canon.
        Assert.Equal(["start Saints", "stop Saints", "start Canon"], heard);

        host.Prepare();
        host.PlayAudioAlone();
        host.RunUntilState(GameState.Playing);
        // During play a request must not sound, since it would be heard over the song.
        PreviewManager.RequestPreview(PlaySteps.Song("Saints"));
        Assert.False(Source.IsPlaying);
    });

    [Fact]
    public void A_missing_preview_is_fetched_once_at_a_time_and_again_after_a_failure()
    {
        using var device = new TestDevice();
        using var server = new LoopbackServer();
        server.Serve("/song.mp3", "gone", status: 404);
        device.Launch(host =>
        {
            host.BootPastTutorial();
            host.OpenSongs();
            // The song is made to look as if it did not ship with the game, with its audio at the
            // test server, so that a preview has to be fetched.
            SongInfo song = PlaySteps.Song("Saints");
            (song.OfflineAudio, song.OfflinePreviewAudio) = (false, false);
            (song.FileAudio, song.Revision) = (server.Url("/song.mp3"), 2_001_000);
            SongCellParts cell = host.ScrollToSong(song.Id).Parts;
            int ended = 0;
            bool showedProgress = false;
            // The progress display is read inside the event because it is hidden again by the time
            // the download has ended.
            DownloadManager.OnDownloadStart += _ => showedProgress = cell.DownloadProgressGroup.IsActive;
            DownloadManager.OnAudioDownloadComplete += (_, _) => ended++;

            PreviewManager.RequestPreview(song);
            // Asked for while the first download is still running, this must join it: the server
            // sees a single request.
            PreviewManager.RequestPreview(song);
            host.AwaitOutside(() => ended > 0);
            Assert.Single(server.Requests);
            Assert.Equal((true, false, false), (showedProgress, cell.DownloadProgressGroup.IsActive, Source.IsPlaying));

            // The same address now answers with real audio, so the next request succeeds only if
            // the earlier failure did not bar another try.
            server.Serve("/song.mp3", Resources.LoadBytes("Audio/Sfx/Win", ".mp3") ?? []);
            PreviewManager.RequestPreview(song);
            host.AwaitOutside(() => Source.IsPlaying);
            // After a successful fetch the revision of the stored preview is noted: 2 for a song
            // whose revision is 2001000.
            Assert.Equal(2, SongRevisionManager.GetLocalPreviewRevision(song.Id));
        });
    }
}
