namespace ZelmKeys.Engine.Particles;

/// <summary>
/// The recipe of a <see cref="ParticleSystem"/>. Lengths are reference pixels, so that one recipe looks the same in the
/// world and on a canvas; times are seconds, and angles are degrees anticlockwise from the right.
/// </summary>
public sealed record ParticleEffect
{
    public required Sprite Sprite { get; init; }

    /// <summary>The tag of the system's object.</summary>
    public string Tag { get; init; } = "";

    public bool IsAdditive { get; init; }

    /// <summary>Each particle takes one of these, times the system's start colour.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many particles leave at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second after that, for <see cref="Duration"/> or, when it loops, until it is stopped.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }

    public bool Loops { get; init; }

    public float Delay { get; init; }

    /// <summary>Whether it starts as if it had been playing for a while, as weather should.</summary>
    public bool StartsFull { get; init; }

    /// <summary>The size of the box in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>From the system's position to the middle of that box.</summary>
    public Vector2 Offset { get; init; }

    public FloatRange Lifetime { get; init; } = 1;

    public FloatRange Direction { get; init; } = new(0, 360);

    public FloatRange Speed { get; init; }

    /// <summary>Downward acceleration; negative values lift.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the speed dies away: to about a third in 1 / drag seconds.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle drifts to either side of its path.</summary>
    public float Sway { get; init; }

    /// <summary>Times the sprite's own size.</summary>
    public FloatRange Size { get; init; } = 1;

    public FloatRange Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Whether a particle turns over and over, like falling paper.</summary>
    public bool Flutters { get; init; }

    /// <summary>Factors of the size at evenly spaced moments from birth to death.</summary>
    public IReadOnlyList<float> SizeOverLife { get; init; } = [1];

    /// <summary>Opacities at evenly spaced moments from birth to death.</summary>
    public IReadOnlyList<float> AlphaOverLife { get; init; } = [1, 1, 0];

    /// <summary>Further systems that play and stop with this one, drawn over it in this order.</summary>
    public IReadOnlyList<ParticleEffect> Children { get; init; } = [];

    /// <summary>Builds the system and its children on a new object under the parent.</summary>
    public ParticleSystem Create(SceneObject parent, bool playOnAwake = false)
    {
        var root = new SceneObject(Path.GetFileName(Sprite.Name)) { Tag = Tag };
        ParticleSystem system = root.Add(new ParticleSystem(this) { PlayOnAwake = playOnAwake });
        foreach (ParticleEffect child in Children)
        {
            child.Create(root);
        }

        root.SetParent(parent);
        return system;
    }
}
