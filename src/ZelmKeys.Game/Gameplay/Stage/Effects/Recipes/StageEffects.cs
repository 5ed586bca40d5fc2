using static ZelmKeys.Gameplay.Motifs;

namespace ZelmKeys.Gameplay;

/// <summary>Effects as wide as the stage.</summary>
public static class StageEffects
{
    /// <summary>Played in the middle of the screen: confetti from both front corners of the stage.</summary>
    public static ParticleEffect PeriodChange { get; } = Cannon(-540, new(35, 85)).With(Cannon(540, new(95, 145)));

    /// <summary>Played where the mood-change note was caught.</summary>
    public static ParticleEffect PeriodShockwave { get; } = Swell("ring", 6, 0.7f).In(Cream.WithAlpha(0.6f))
        .With(Swell("glow", 7, 0.6f).In(Theme.Gold), Swell("rays", 3, 0.5f).In(Theme.Gold), Spray("spark", 16, 480, 1.1f).In(Festive));

    /// <summary>Played in the middle of the screen.</summary>
    public static ParticleEffect StarShower { get; } = Spray("spark", 36, 20, 1).In(Theme.Gold, Cream) with
    {
        Area = Viewport.Size,
        Lifetime = new(0.5f, 1.1f),
    };

    /// <summary>Golden dust over a concert hall's stage.</summary>
    public static ParticleEffect HallMotes { get; } = new()
    {
        Sprite = Picture("dot"),
        IsAdditive = true,
        Colors = [Theme.Gold, Cream],
        Loops = true,
        StartsFull = true,
        Rate = 5,
        Area = new Vector2(Viewport.Width, 1000),
        Offset = new Vector2(0, 200),
        Lifetime = new(3, 5),
        Direction = 90,
        Speed = new(15, 40),
        Sway = 14,
        Size = new(0.25f, 0.55f),
        AlphaOverLife = [0, 0.6f, 0.6f, 0],
    };

    private static ParticleEffect Cannon(float x, FloatRange direction) => InterfaceEffects.ConfettiPop with
    {
        Offset = new Vector2(x, -560),
        Direction = direction,
        Speed = new(700, 2900),
        Size = new(0.7f, 1.1f),
    };
}
