using System.Text.Json.Nodes;

namespace ZelmKeys.Desktop.Tests;

/// <summary>What a person sees of the tutorial in the real window, and what the game has stored meanwhile.</summary>
internal static class TutorialPlay
{
    public static readonly (string Key, float X)[] Lanes =
        [("a", 167), ("s", 270), ("d", 373), ("j", 707), ("k", 810), ("l", 913)];

    // The strip of the screen, above the singers and their praise, in which the player watches for notes.
    private static readonly Rect Lookout = new(-30, 1110, 60, 130);

    /// <summary>Waits for the game to start, and starts the tutorial's song with the space bar, as a newcomer does.</summary>
    public static void StartSong(GameProcess game, VirtualDisplay display, TestDevice device)
    {
        game.Await(() => Analytics(device).Contains("fn_game_start"));
        game.Await(() =>
        {
            display.Do("key", "space");
            return Analytics(device).Contains("song_start");
        });
    }

    /// <summary>The keys of the lanes in which a note is about to reach the singer.</summary>
    public static string[] KeysOfNotes(Picture picture) => [.. Lanes.Where(lane => HasNote(picture, lane.X)).Select(lane => lane.Key)];

    /// <summary>Whether a note is about to reach the singer in the lane.</summary>
    public static bool HasNote(Picture picture, float laneX) =>
        Share(picture, Lookout with { X = Lookout.X + laneX }, color => IsTeal(color) || IsCoral(color) || IsGold(color)) > 0.08;

    public static bool HasGoldButton(Picture picture) => Share(picture, new Rect(0, 300, Viewport.Width, 480), IsGold) > 0.04;

    /// <summary>The analytics events so far, one a line.</summary>
    public static string Analytics(TestDevice device) => GameProcess.ReadWhileRunning(device.PathOf("analytics.jsonl"));

    public static JsonNode? Stored(TestDevice device) =>
        GameProcess.ReadWhileRunning(device.PathOf("prefs.json")) is { Length: > 0 } text ? JsonNode.Parse(text) : null;

    private static bool IsTeal(Color color) => color is { R: < 0.55f, G: > 0.7f, B: > 0.65f };

    private static bool IsCoral(Color color) => color is { R: > 0.88f, G: > 0.25f and < 0.68f, B: > 0.42f and < 0.78f };

    public static bool IsGold(Color color) => color is { R: > 0.9f, G: > 0.65f, B: < 0.45f };

    /// <summary>How much of the area has such a colour, from 0 to 1.</summary>
    public static double Share(Picture picture, Rect area, Func<Color, bool> matches) =>
        Enumerable.Range(0, 400)
            .Select(i => area.PointAt(new Vector2(i % 20, i / 20) / 20))
            .Average(point => matches(picture.At(point.X, point.Y)) ? 1 : 0);
}
