namespace ZelmKeys.Engine.Rigs;

/// <summary>A place on a bone that shows one picture at a time, the picture's pivot on the bone.</summary>
internal sealed record SlotData
{
    public required string Name { get; init; }

    public required string Bone { get; init; }

    /// <summary>The name of the picture shown in the setup pose, if any.</summary>
    public string? Picture { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The opacity in the setup pose, on top of the colour's own; animations replace it.</summary>
    public float Alpha { get; init; } = 1f;

    public bool Additive { get; init; }
}
