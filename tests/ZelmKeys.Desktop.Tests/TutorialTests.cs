using static ZelmKeys.Desktop.Tests.TutorialPlay;

namespace ZelmKeys.Desktop.Tests;

/// <summary>Plays the real program as a person does: by looking at its window and pressing real keys.</summary>
public sealed class TutorialTests
{
    [LinuxFact]
    public void A_newcomer_plays_the_tutorial_to_its_result_with_the_keyboard()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display.Name, device.DataFolder);
        game.AwaitWindow(display);
        Picture Look() => display.Capture(0, 0, 540, 960);

        StartSong(game, display, device);

        // The tutorial rewinds at a miss, so it ends only when every note has been caught.
        HashSet<string> pressed = [];
        game.Await(() =>
        {
            foreach (string key in KeysOfNotes(Look()))
            {
                display.Do("key", key);
                pressed.Add(key);
            }

            return Stored(device)?["string"]?["result_song_info.FirstSong_Tutorial"] is not null;
        });

        Assert.Equal(Lanes.Select(lane => lane.Key).Order(), pressed.Order());
        game.Await(() => HasGoldButton(Look()));

        // Its stars go to the full song of the same tune.
        game.Await(() => (int?)Stored(device)?["int"]?["song_highSTARscore_Twinkle"] == 3);
        Assert.DoesNotContain(" Exception: ", GameProcess.ReadWhileRunning(device.PathOf("game.log")));
    }
}
