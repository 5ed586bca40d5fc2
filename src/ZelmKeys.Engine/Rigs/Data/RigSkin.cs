namespace ZelmKeys.Engine.Rigs;

/// <summary>One look of a rig: a sprite for each of the picture names that its slots and animations use.</summary>
public sealed class RigSkin
{
    public const string DefaultName = "default";

    internal RigSkin(string name, Sprite[] sprites)
    {
        Name = name;
        Sprites = sprites;
    }

    public string Name { get; }

    /// <summary>By picture number.</summary>
    internal Sprite[] Sprites { get; }
}
