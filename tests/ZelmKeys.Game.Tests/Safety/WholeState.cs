using System.Text.Json.Nodes;

namespace ZelmKeys.Game.Tests;

/// <summary>
/// All that a data folder holds of a player's progress and counts, one line for each value: every key of the
/// preferences, every line of the analytics, every record that the SDK keeps, so that whatever a play comes to store is
/// compared without being named. Nothing is masked: the headless host's clock, calendar and chance are the test's, so
/// two runs of the same play store the same times and ids, and any difference is one that a player could meet.
/// </summary>
internal static class WholeState
{
    /// <summary>Files that are not progress: the log, and the window's place.</summary>
    private static readonly string[] NotProgress = ["game.log", "window.json"];

    /// <summary>Every value of every file that holds progress or counts, in order of file and place.</summary>
    public static string[] Of(string folder)
    {
        List<string> lines = [];
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = Path.GetRelativePath(folder, file);
            if (NotProgress.Contains(name) || name.EndsWith(".tmp", StringComparison.Ordinal))
            {
                continue;
            }

            string[] texts = name == AnalyticsJournal.FileName ? File.ReadAllLines(file) : [File.ReadAllText(file)];
            foreach ((int index, string text) in texts.Index())
            {
                string place = texts.Length > 1 ? $"{name}[{index}]" : name;
                Flatten(place, JsonNode.Parse(text), lines);
            }
        }

        return [.. lines];
    }

    private static void Flatten(string path, JsonNode? node, List<string> lines)
    {
        switch (node)
        {
            case JsonObject members:
                foreach ((string key, JsonNode? member) in members)
                {
                    Flatten(path.Contains(' ') ? $"{path}.{key}" : $"{path} {key}", member, lines);
                }

                break;
            case JsonArray items:
                foreach ((int index, JsonNode? item) in items.Index())
                {
                    Flatten($"{path}[{index}]", item, lines);
                }

                break;
            default:
                lines.Add($"{path} = {node?.ToJsonString()}");
                break;
        }
    }
}
