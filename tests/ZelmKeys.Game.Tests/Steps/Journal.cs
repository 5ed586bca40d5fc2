using System.Text.Json;

namespace ZelmKeys.Game.Tests;

/// <summary>What the local analytics services have received on this device, over all launches.</summary>
internal static class Journal
{
    public static List<Entry> Entries
    {
        get
        {
            // A line reaches the file once the preferences that stage it are written.
            Prefs.Flush();
            string path = Path.Combine(Host.DataFolder, AnalyticsJournal.FileName);
            return File.Exists(path) ? [.. File.ReadLines(path).Select(Json.Read<Entry>).OfType<Entry>()] : [];
        }
    }

    /// <summary>The names of the analytics events, in order. An event arrives in the frame after it was logged.</summary>
    public static List<string> EventNames(string prefix = "") =>
        [.. Events.Select(entry => entry.Name).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    public static List<Entry> All(string eventName) => [.. Events.Where(entry => entry.Name == eventName)];

    public static Entry Last(string eventName) => All(eventName)[^1];

    private static IEnumerable<Entry> Events => Entries.Where(entry => entry is { Service: "analytics", Kind: "event" });

    public sealed record Entry(string Service, string Kind, string Name, OrderedDictionary<string, JsonElement> Values)
    {
        /// <summary>A parameter as text; null when the event lacks it.</summary>
        public string? this[string key] => Values.TryGetValue(key, out JsonElement value) ? value.ToString() : null;
    }
}
