/*
 * Defines the particles for a finished part, for a new hall and for the moving fill line. The two
 * bursts are built on the same dust, while FillLine makes a looping effect to measure: a part 500
 * wide sparks over the middle 400.
 */
namespace ZelmKeys.Events;

/// <summary>The particles of building a hall.</summary>
internal static class HallEffects
{
    /// <summary>
    /// Must stay above the effects that use it, because static initializers run in the order they
    /// are written. Each puff grows from 0.4 to 1.2 of its size while it fades out.
    /// </summary>
    private static readonly ParticleEffect Dust = new()
    {
        Sprite = Sprite.Load("Art/Halls/Shared/dust"),
        Colors = [Motifs.Cream.WithAlpha(0.55f)],
        Burst = 10,
        Area = new Vector2(640, 60),
        Speed = new(60, 260),
        Drag = 3,
        Gravity = -60,
        Lifetime = new(0.5f, 0.9f),
        Size = new(0.7f, 1.3f),
        SizeOverLife = [0.4f, 1, 1.2f],
        AlphaOverLife = [1, 0.6f, 0],
    };

    public static ParticleEffect PartComplete { get; } = Dust.With(
        Motifs.Swell("ring", 3.4f, 0.6f).In(Theme.Gold),
        Motifs.Spray("star", 14, 400, 0.9f).In(Theme.Gold, Motifs.Cream) with { Lifetime = new(0.6f, 1) },
        InterfaceEffects.ConfettiPop with { Area = new Vector2(480, 0), Direction = new(40, 140) });

    /// <summary>
    /// The changes apply to a copy, so PartComplete keeps its burst of 10 dust particles while this
    /// one has 22.
    /// </summary>
    public static ParticleEffect NewHall { get; } = (Dust with { Burst = 22, Area = new Vector2(760, 520) }).With(
        Motifs.Swell("rays", 4.5f, 1.2f).In(Theme.Gold),
        Motifs.Spray("spark", 26, 480, 1).In(Motifs.Festive) with { IsAdditive = true, Lifetime = new(0.8f, 1.4f) });

    /// <summary>Sparks along the fill line of a part that is so many reference pixels wide.</summary>
    public static ParticleEffect FillLine(float width) => Motifs.Spray("spark", 0, 70, 0.7f).In(Theme.Gold, Motifs.Cream) with
    {
        IsAdditive = true,
        Loops = true,
        Rate = 70,
        Area = new Vector2(width * 0.8f, 0),
        Direction = new(60, 120),
    };
}
