namespace ZelmKeys.Gameplay;

/// <summary>The pictures, colours and motifs that the game's effects are put together from.</summary>
public static class Motifs
{
    public static Color Cream { get; } = Color.Hex("#FFF3C4");

    public static IReadOnlyList<Color> Festive { get; } = [Theme.Gold, Theme.Teal, Theme.Coral, Cream, Color.Hex("#B388FF")];

    public static Sprite Picture(string name) => Sprite.Load($"Art/Effects/{name}");

    /// <summary>One picture of light that swells to its size as it fades.</summary>
    public static ParticleEffect Swell(string picture, float size, float seconds) => new()
    {
        Sprite = Picture(picture),
        IsAdditive = true,
        Burst = 1,
        Lifetime = seconds,
        Size = size,
        SizeOverLife = [0.3f, 0.68f, 0.87f, 0.96f, 1],
        AlphaOverLife = [1, 0.7f, 0],
    };

    /// <summary>Pieces that fly apart, slow down and shrink away.</summary>
    /// <param name="reach">How far the fastest gets, in reference pixels.</param>
    public static ParticleEffect Spray(string picture, int count, float reach, float size)
    {
        const float Drag = 6;
        return new ParticleEffect
        {
            Sprite = Picture(picture),
            Burst = count,
            Lifetime = new(0.35f, 0.6f),
            Speed = new(reach * Drag * 0.6f, reach * Drag),
            Drag = Drag,
            Gravity = 300,
            Size = new(size * 0.6f, size),
            Rotation = new(-25, 25),
            Spin = new(-120, 120),
            SizeOverLife = [0.4f, 1, 0.85f, 0],
            AlphaOverLife = [1],
        };
    }

    /// <summary>The same effect, taking the colour that its controller is given.</summary>
    public static ParticleEffect Tinted(this ParticleEffect effect) => effect with { Tag = ParticleSystemController.CustomColorTag };

    public static ParticleEffect In(this ParticleEffect effect, params IReadOnlyList<Color> colors) => effect with { Colors = colors };

    public static ParticleEffect With(this ParticleEffect effect, params ParticleEffect[] children) =>
        effect with { Children = children };
}
