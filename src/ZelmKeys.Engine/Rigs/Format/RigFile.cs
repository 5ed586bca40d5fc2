using System.Text.Json;

namespace ZelmKeys.Engine.Rigs;

/// <summary>The JSON of a rig, with all that it inherits.</summary>
internal sealed class RigFile
{
    /// <summary>The folder of the pictures that no skin lists.</summary>
    public string Art { get; init; } = "";

    /// <summary>Seconds over which one animation fades into the next.</summary>
    public float Mix { get; init; }

    public List<BoneData> Bones { get; init; } = [];

    /// <summary>From back to front.</summary>
    public List<SlotData> Slots { get; init; } = [];

    /// <summary>For each skin, the resource path of each picture name.</summary>
    public OrderedDictionary<string, Dictionary<string, string>> Skins { get; init; } = [];

    public OrderedDictionary<string, Animation> Animations { get; init; } = [];

    /// <summary>The bone's number, or -1.</summary>
    public int IndexOfBone(string? name) => Bones.FindIndex(bone => bone.Name == name);

    public sealed class Animation
    {
        public required float Duration { get; init; }

        /// <summary>For each "name.property", its keys: time, value and an optional ease.</summary>
        public Dictionary<string, JsonElement[][]> Keys { get; init; } = [];

        /// <summary>Each a time and a name.</summary>
        public JsonElement[][] Events { get; init; } = [];
    }
}
