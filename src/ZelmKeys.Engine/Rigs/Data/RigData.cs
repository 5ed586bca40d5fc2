using System.Text.Json;

namespace ZelmKeys.Engine.Rigs;

/// <summary>A rig as authored (see docs/rigs.md): bones, slots, skins and animations, shared by all who show it.</summary>
public sealed class RigData
{
    private static readonly Dictionary<string, RigData?> Loaded = [];

    private readonly RigAnimation[] _animations;

    internal RigData(RigFile file, RigPose setupPose, RigSkin[] skins, RigAnimation[] animations)
    {
        File = file;
        SetupPose = setupPose;
        Skins = skins;
        _animations = animations;
    }

    /// <summary>The default skin first.</summary>
    public IReadOnlyList<RigSkin> Skins { get; }

    public RigSkin DefaultSkin => Skins[0];

    /// <summary>In the order of the file, inherited ones first.</summary>
    public IReadOnlyList<RigAnimation> Animations => _animations;

    internal RigFile File { get; }

    internal RigPose SetupPose { get; }

    /// <summary>The rig at a resource path, read once. One that is missing or faulty is logged and answers null.</summary>
    public static RigData? Load(string path)
    {
        if (!Loaded.TryGetValue(path, out RigData? data))
        {
            Loaded[path] = data = Read(path);
        }

        return data;
    }

    public RigSkin? FindSkin(string? name) => Skins.FirstOrDefault(skin => skin.Name == name);

    public RigAnimation? FindAnimation(string name)
    {
        foreach (RigAnimation animation in _animations)
        {
            if (animation.Name == name)
            {
                return animation;
            }
        }

        return null;
    }

    /// <summary>In seconds; 0 when there is no such animation.</summary>
    public float GetDuration(string animation) => FindAnimation(animation)?.Duration ?? 0f;

    internal RigPose CreatePose() => new(File.Bones.Count, File.Slots.Count);

    private static RigData? Read(string path)
    {
        try
        {
            return new RigBuilder(RigInheritance.Resolve(path)).Build();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"Could not read the rig \"{path}\": {error.Message}");
            return null;
        }
    }
}
