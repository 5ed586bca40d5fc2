/*
 * Checks a parsed rig and compiles it into the setup pose, skins and timelines that playback
 * addresses by number. Build fills the setup pose from bones and slots, then turns each animation
 * key into timelines on pose channels. Both steps hand picture names to PictureNumber, which
 * numbers them in one shared list, and the skins are then loaded in that list's order. A name that
 * cannot be resolved ends the build with an exception, so playback can index without checking.
 */
using System.Text.Json;

namespace ZelmKeys.Engine.Rigs;

/// <summary>Turns the names in a rig's file into numbers, and refuses any that leads nowhere.</summary>
internal sealed class RigBuilder(RigFile file)
{
    private const Ease DefaultEase = Ease.InOutSine;

    private readonly RigPose _setup = new(file.Bones.Count, file.Slots.Count);
    private readonly List<string> _pictures = [];

    /// <exception cref="FormatException">The file is faulty.</exception>
    public RigData Build()
    {
        SetUpBones();
        SetUpSlots();
        // The spread runs the lazy queries here and now, so the pictures that only animations use
        // are numbered before the skins are built.
        RigAnimation[] animations = [.. file.Animations.Select(entry => BuildAnimation(entry.Key, entry.Value))];

        // Skins come last, when every picture name is known.
        RigSkin[] skins = [.. file.Skins.Keys.Prepend(RigSkin.DefaultName).Distinct().Select(BuildSkin)];
        return new RigData(file, _setup, skins, animations);
    }

    private void SetUpBones()
    {
        for (int index = 0; index < file.Bones.Count; index++)
        {
            BoneData bone = file.Bones[index];
            // A parent must have a lower number than its child, which also refuses a bone that is
            // its own parent. Skeleton relies on this order when it creates and places bones in
            // one pass.
            if (bone.Parent is { } parent && BoneNumber(parent) >= index)
            {
                throw new FormatException($"The bone \"{bone.Name}\" comes before its parent.");
            }

            if (bone.Look is { } look)
            {
                // Called only for its exception; the target may stand anywhere in the list, so its
                // number is not compared.
                BoneNumber(look.Target);
            }

            // A new pose is all zeros, which suits offsets, but a scale of zero would make the
            // bone vanish.
            _setup[index, BoneChannel.ScaleX] = _setup[index, BoneChannel.ScaleY] = 1f;
        }
    }

    private void SetUpSlots()
    {
        foreach ((int index, SlotData slot) in file.Slots.Index())
        {
            BoneNumber(slot.Bone);
            _setup.Values[_setup.AlphaChannel(index)] = slot.Alpha;
            _setup.Values[_setup.PictureChannel(index)] = PictureNumber(slot.Picture);
        }
    }

    private RigAnimation BuildAnimation(string name, RigFile.Animation animation) => new(
        name,
        animation.Duration,
        [.. animation.Keys.SelectMany(entry => BuildTimelines(entry.Key, entry.Value))],
        [.. animation.Events.Select(ReadEvent)]);

    private static (float, string) ReadEvent(JsonElement[] entry) => entry is [var time, var name]
        ? (time.GetSingle(), name.ToString())
        : throw new FormatException("An event is a time and a name.");

    private IEnumerable<Timeline> BuildTimelines(string target, JsonElement[][] entries)
    {
        string[] path = target.Split('.');
        bool isPicture = path is [_, "picture"];
        Timeline.Key[] keys = [.. entries.Select(entry => ReadKey(entry, isPicture))];
        // Equal times pass: with keys at 0, 1 and 1, the value jumps at 1 to that of the last key.
        // An empty list is refused because Timeline reads a key without checking.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
        {
            throw new FormatException($"\"{target}\" needs keys, in order of time.");
        }

        // Slot properties are matched before bone channels. "scale" yields two timelines that
        // share one array of keys. A name with a further dot splits into three parts and is
        // refused.
        int[] channels = path switch
        {
            [var slot, "picture"] => [_setup.PictureChannel(SlotNumber(slot))],
            [var slot, "alpha"] => [_setup.AlphaChannel(SlotNumber(slot))],
            [var bone, "scale"] => [ChannelOf(bone, BoneChannel.ScaleX), ChannelOf(bone, BoneChannel.ScaleY)],
            [var bone, var name] when Enum.TryParse(name, ignoreCase: true, out BoneChannel channel) => [ChannelOf(bone, channel)],
            _ => throw new FormatException($"\"{target}\" cannot be animated."),
        };
        // Picture timelines are stepped, since a number between two pictures means nothing.
        return channels.Select(channel => new Timeline(channel, isPicture, keys));
    }

    /// <summary>
    /// The ease belongs to the key being reached, not the one being left. A null picture value
    /// becomes NoPicture, which empties the slot.
    /// </summary>
    private Timeline.Key ReadKey(JsonElement[] entry, bool isPicture) => entry is [var time, var value, .. var rest]
        ? new Timeline.Key(
            time.GetSingle(),
            isPicture ? PictureNumber(value.GetString()) : value.GetSingle(),
            rest is [var ease] ? Json.Read<Ease>(ease) : DefaultEase)
        : throw new FormatException("A key is a time, a value and an optional ease.");

    private RigSkin BuildSkin(string name) => new(name, [.. _pictures.Select(picture => LoadPicture(name, picture))]);

    private Sprite LoadPicture(string skin, string picture)
    {
        // The skin's own entry wins, then the default skin's, then the art folder: with Art "cat",
        // an unlisted "smile" is sought at "cat/smile".
        string path = PathIn(skin) ?? PathIn(RigSkin.DefaultName) ?? $"{file.Art}/{picture}";
        return Sprite.Find(path) ?? throw new FormatException($"There is no picture \"{path}\".");

        string? PathIn(string name) => file.Skins.GetValueOrDefault(name)?.GetValueOrDefault(picture);
    }

    private int ChannelOf(string bone, BoneChannel channel) => RigPose.ChannelOf(BoneNumber(bone), channel);

    private int BoneNumber(string name) =>
        file.IndexOfBone(name) is >= 0 and var index ? index : throw new FormatException($"There is no bone \"{name}\".");

    private int SlotNumber(string name) => file.Slots.FindIndex(slot => slot.Name == name) is >= 0 and var index
        ? index
        : throw new FormatException($"There is no slot \"{name}\".");

    /// <summary>
    /// Numbers follow first appearance: "open", "shut", "open" give 0, 1, 0. They index the sprites
    /// of every skin.
    /// </summary>
    private int PictureNumber(string? name)
    {
        if (name is null)
        {
            return RigPose.NoPicture;
        }

        if (!_pictures.Contains(name))
        {
            _pictures.Add(name);
        }

        return _pictures.IndexOf(name);
    }
}
