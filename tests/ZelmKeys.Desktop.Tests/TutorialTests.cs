using System.Text.Json.Nodes;

namespace ZelmKeys.Desktop.Tests;

/// <summary>Plays the real program as a person does: by looking at its window and pressing real keys.</summary>
public sealed class TutorialTests
{
    // The strip of the screen, above the singers and their praise, in which the player watches for notes.
    private static readonly Rect Lookout = new(-30, 1110, 60, 130);

    private static readonly (string Key, float X)[] Lanes = [("a", 167), ("s", 270), ("d", 373), ("j", 707), ("k", 810), ("l", 913)];

    [LinuxFact]
    public void A_newcomer_plays_the_tutorial_to_its_result_with_the_keyboard()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display.Name, device.DataFolder);
        game.AwaitWindow(display);
        Picture Look() => display.Capture(0, 0, 540, 960);

        game.Await(() => Events(device).Contains("fn_game_start"));
        game.Await(() =>
        {
            display.Do("key", "space");
            return Events(device).Contains("song_start");
        });

        // The tutorial rewinds at a miss, so it ends only when every note has been caught.
        HashSet<string> pressed = [];
        game.Await(() =>
        {
            Picture picture = Look();
            foreach ((string key, _) in Lanes.Where(lane => HasNote(picture, lane.X)))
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

    private static bool HasNote(Picture picture, float laneX) =>
        Share(picture, Lookout with { X = Lookout.X + laneX }, color => IsTeal(color) || IsCoral(color) || IsGold(color)) > 0.08;

    private static bool HasGoldButton(Picture picture) => Share(picture, new Rect(0, 300, Viewport.Width, 480), IsGold) > 0.04;

    private static bool IsTeal(Color color) => color is { R: < 0.55f, G: > 0.7f, B: > 0.65f };

    private static bool IsCoral(Color color) => color is { R: > 0.88f, G: > 0.25f and < 0.68f, B: > 0.42f and < 0.78f };

    private static bool IsGold(Color color) => color is { R: > 0.9f, G: > 0.65f, B: < 0.45f };

    /// <summary>How much of the area has such a colour, from 0 to 1.</summary>
    internal static double Share(Picture picture, Rect area, Func<Color, bool> matches) =>
        Enumerable.Range(0, 400)
            .Select(i => area.PointAt(new Vector2(i % 20, i / 20) / 20))
            .Average(point => matches(picture.At(point.X, point.Y)) ? 1 : 0);

    private static string Events(TestDevice device) => GameProcess.ReadWhileRunning(device.PathOf("analytics.jsonl"));

    private static JsonNode? Stored(TestDevice device) =>
        GameProcess.ReadWhileRunning(device.PathOf("prefs.json")) is { Length: > 0 } text ? JsonNode.Parse(text) : null;
}
