using static ZelmKeys.Gameplay.Motifs;

namespace ZelmKeys.Gameplay;

/// <summary>Effects for counters, bars and rewards. They suit a canvas as well as the world.</summary>
public static class InterfaceEffects
{
    /// <summary>Sparks that trail a progress bar's front, until stopped.</summary>
    public static ParticleEffect FillFront { get; } = Spray("spark", 0, 45, 0.5f).Tinted() with
    {
        IsAdditive = true,
        Loops = true,
        Rate = 16,
        Direction = new(110, 250),
    };

    public static ParticleEffect Star { get; } = Pop("star", Theme.Gold);

    public static ParticleEffect Point { get; } = Pop("star", Theme.Teal);

    public static ParticleEffect Heart { get; } = Pop("heart", Theme.Coral);

    public static ParticleEffect ConfettiPop { get; } = new()
    {
        Sprite = Picture("confetti"),
        Colors = Festive,
        Burst = 30,
        Lifetime = new(1.1f, 1.8f),
        Speed = new(300, 1100),
        Drag = 3,
        Gravity = 700,
        Size = new(0.5f, 0.9f),
        Rotation = new(0, 360),
        Spin = new(-240, 240),
        Flutters = true,
        AlphaOverLife = [1, 1, 1, 0],
    };

    /// <summary>Falls over the whole screen for a few seconds, when played in its middle.</summary>
    public static ParticleEffect ConfettiRain { get; } = ConfettiPop with
    {
        Rate = 45,
        Duration = 2,
        Area = new Vector2(Viewport.Width, 0),
        Offset = new Vector2(0, Viewport.Height / 2),
        Lifetime = new(2.5f, 4),
        Direction = new(200, 340),
        Gravity = 1200,
        Sway = 30,
        Size = new(0.7f, 1.2f),
    };

    private static ParticleEffect Pop(string picture, Color color) => Swell("ring", 0.8f, 0.4f).In(color)
        .With(Spray(picture, 9, 140, 0.5f).In(color, Cream), Spray("spark", 6, 100, 0.6f) with { IsAdditive = true });
}
