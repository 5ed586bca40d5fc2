namespace ZelmKeys.Engine.Rigs;

/// <summary>A bone's setup pose, in its parent's space: reference pixels, y up, degrees anticlockwise.</summary>
internal sealed record BoneData
{
    public required string Name { get; init; }

    public string? Parent { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    /// <summary>Degrees that the bone turns anticlockwise while the whole rig moves fast to the right.</summary>
    public float Lean { get; init; }

    public BoneLook? Look { get; init; }
}
