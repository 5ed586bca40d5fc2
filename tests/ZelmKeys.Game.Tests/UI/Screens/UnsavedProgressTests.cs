using static ZelmKeys.Game.Tests.PopupSteps;

namespace ZelmKeys.Game.Tests;

public class UnsavedProgressTests
{
    [Fact]
    public void A_folder_that_refuses_progress_is_named_once_between_plays_the_game_plays_on_and_saves_it_once_it_can()
    {
        using var device = new TestDevice();

        // The folder's place for the new preferences is taken, so that not even the superuser can write them.
        string obstacle = device.PathOf(Prefs.FileName + ".tmp");
        Directory.CreateDirectory(obstacle);
        device.Launch(host =>
        {
            host.BootPastTutorial();
            NoticePopup notice = host.AwaitPopup<NoticePopup>();
            Assert.Equal(UnsavedProgressNotice.Title, notice.Title.Text);
            Assert.Contains(device.DataFolder, notice.Message.Text);
            host.TapWords(notice, "OK");

            host.Prepare();
            new ScriptedPlayer(host).Start();
            host.WinAtOnce();
            host.Choose(ButtonID.Home);
            host.Advance(2);
            Assert.Equal(GameState.Home, State);
            Assert.False(IsOpen<NoticePopup>());
            Assert.Equal(PlayRecord.CoinValue, Coins);

            // Room is made, and nothing changes: the win is on disk within seconds all the same, before any quit.
            Directory.Delete(obstacle);
            host.Advance(PreferenceStore.RetrySeconds + 0.5);
            host.AwaitOutside(() => new PreferenceStore(device.PathOf(Prefs.FileName)).GetInt("currency.Coin") == PlayRecord.CoinValue);
        });
    }

    [Fact]
    public void A_full_disk_and_a_forbidden_folder_are_named_as_such()
    {
        Assert.StartsWith("The game isn't allowed to write", UnsavedProgressNotice.Explain(new UnauthorizedAccessException(), "folder"));

        // The system's own refusal, where it has a device that is always full.
        if (File.Exists("/dev/full"))
        {
            IOException full = Assert.ThrowsAny<IOException>(() => File.WriteAllBytes("/dev/full", [1]));
            Assert.StartsWith("The disk is full", UnsavedProgressNotice.Explain(full, "folder"));
        }
    }
}
