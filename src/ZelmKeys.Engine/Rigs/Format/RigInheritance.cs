/*
 * Flattens a chain of rig files into one JSON object before it is read as a RigFile. Flatten
 * recurses to the file that extends nothing, then merges each descendant over it on the way back,
 * so the nearest file wins.
 */
using System.Text.Json.Nodes;

namespace ZelmKeys.Engine.Rigs;

/// <summary>Lays a rig's file over the files that it extends.</summary>
internal static class RigInheritance
{
    /// <exception cref="FormatException">A file is missing, or extends itself.</exception>
    public static RigFile Resolve(string path) => Json.Read<RigFile>(Flatten(path, []).ToJsonString()) ?? new RigFile();

    private static JsonObject Flatten(string path, HashSet<string> visited)
    {
        // Each file has at most one parent, so a path met twice can only be a cycle.
        if (!visited.Add(path))
        {
            throw new FormatException($"\"{path}\" extends itself.");
        }

        JsonObject own = Json.Read<JsonObject>(Resources.LoadText(path) ?? "null")
            ?? throw new FormatException($"There is no rig \"{path}\".");
        if ((string?)own["extends"] is not { } parent)
        {
            return own;
        }

        JsonObject inherited = Flatten(parent, visited);
        Merge(inherited, own);
        return inherited;
    }

    /// <summary>
    /// Objects merge member by member, but with replaceWhole an object replaces its namesake
    /// entirely. That is set for the members of "animations", so that a redefined animation keeps
    /// none of its inherited keys.
    /// </summary>
    private static void Merge(JsonObject into, JsonObject from, bool replaceWhole = false)
    {
        foreach ((string name, JsonNode? value) in from)
        {
            switch (into[name], value)
            {
                case (JsonObject inherited, JsonObject own) when !replaceWhole:
                    Merge(inherited, own, replaceWhole: name == "animations");
                    break;
                case (JsonArray inherited, JsonArray own):
                    MergeByName(inherited, own);
                    break;
                default:
                    // A node can have only one parent, so it must be cloned before it is put in
                    // another tree. An explicit null overrides the inherited value.
                    into[name] = value?.DeepClone();
                    break;
            }
        }
    }

    /// <summary>
    /// Matches keep their place and new entries go to the end: body, face overlaid with face, hat
    /// gives body, face, hat. Added bones can thus have inherited parents.
    /// </summary>
    private static void MergeByName(JsonArray into, JsonArray from)
    {
        foreach (JsonObject own in from.OfType<JsonObject>())
        {
            if (into.FirstOrDefault(entry => JsonNode.DeepEquals(entry?["name"], own["name"])) is JsonObject inherited)
            {
                Merge(inherited, own);
            }
            else
            {
                into.Add(own.DeepClone());
            }
        }
    }
}
