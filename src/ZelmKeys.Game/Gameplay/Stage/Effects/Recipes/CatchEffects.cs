/*
 * Builds the effect recipes once, as static values, from the shared motifs; controllers later
 * create live systems from them. Each recipe is a root effect with children. The controller's
 * recolouring starts from tagged roots only, so a root must be Tinted for its tinted children to
 * take the tile's colour, while parts coloured with In keep theirs.
 */
using static ZelmKeys.Gameplay.Motifs;

namespace ZelmKeys.Gameplay;

/// <summary>What bursts from a singer's mouth. It opens outwards fast, so that the face stays in view.</summary>
public static class CatchEffects
{
    /// <summary>
    /// Must stay above Combos: static initialisers run in textual order, and Combo reads this value
    /// for EatStarNote.
    /// </summary>
    public static ParticleEffect Star { get; } = Swell("rays", 2.2f, 0.5f).In(Theme.Gold)
        .With(Swell("ring", 1.9f, 0.5f).In(Cream), Spray("star", 14, 300, 0.8f).In(Theme.Gold, Cream));

    public static EatNoteVFXComboList Combos { get; } =
        new([Combo(EatNoteVFXCombo.Default, "note", "star"), Combo(EatNoteVFXCombo.Valentine, "petal", "heart")]);

    /// <summary>The lettering of each judgement: Perfect, Good and Miss.</summary>
    public static IReadOnlyList<ParticleEffect> Judgements { get; } = [Word("perfect", 90), Word("good", 40), Word("miss", -40)];

    /// <summary>A shaft of light up the lane, from over the singer's eyes.</summary>
    private static ParticleEffect Column => Swell("column", 1.5f, 0.35f).Tinted() with { Offset = new Vector2(0, 90) };

    /// <param name="piece">The picture of every catch.</param>
    /// <param name="prize">The picture that only a Perfect adds.</param>
    private static EatNoteVFXComboData Combo(EatNoteVFXCombo type, string piece, string prize) => new()
    {
        ComboType = type,
        EatNoteNormal = Swell("ring", 1.25f, 0.3f).Tinted().With(Spray(piece, 5, 230, 0.8f).Tinted()),
        EatNotePerfect = Swell("ring", 1.8f, 0.38f).Tinted().With(
            Swell("rays", 2.1f, 0.24f).In(Theme.Gold.WithAlpha(0.35f)),
            Column,
            Spray(piece, 6, 300, 1).Tinted(),
            Spray(prize, 7, 340, 0.75f).In(Theme.Gold, Cream),
            Spray("spark", 7, 270, 0.9f) with { IsAdditive = true }),
        EatLongNoteNormal = Ripples(1.3f).With(Fountain(piece, 12, 0.8f).Tinted()),
        EatLongNotePerfect = Ripples(1.6f).With(
            Column with { Loops = true, Rate = 6 },
            Fountain(piece, 14, 0.9f).Tinted(),
            Fountain(prize, 14, 0.65f).In(Theme.Gold, Cream)),
        EatStarNote = Star,
        PadPerfectEmotion = Spray(prize, 4, 170, 0.6f).In(Theme.Gold) with { Direction = new(40, 140) },
        TileBreak = Spray("confetti", 8, 120, 0.7f).Tinted() with { Gravity = 1600 },
    };

    /// <summary>
    /// Loops has to be set on this root, since a controller's HasLooping looks at its root effects
    /// and not at their children.
    /// </summary>
    private static ParticleEffect Ripples(float size) => Swell("ring", size, 0.45f).Tinted() with { Loops = true, Rate = 5 };

    /// <summary>
    /// Keeps Spray's speed and drag, so a reach of 350 gives speeds from 1260 to 2100. The
    /// directions reach 15 degrees below level on either side.
    /// </summary>
    private static ParticleEffect Fountain(string picture, float rate, float size) => Spray(picture, 3, 350, size) with
    {
        Loops = true,
        Rate = rate,
        Direction = new(-15, 195),
        Lifetime = new(0.5f, 0.75f),
        Gravity = 700,
    };

    /// <summary>
    /// The direction is the same for each word, so the sign of the rise decides the way: 90 goes
    /// up, -40 sinks. By Spray's reckoning, speed over drag, 90 carries a word at most 45.
    /// </summary>
    private static ParticleEffect Word(string picture, float rise) => new()
    {
        Sprite = Picture(picture),
        Burst = 1,
        Lifetime = 0.6f,
        Direction = 90,
        Speed = rise,
        Drag = 2,
        SizeOverLife = [0.6f, 1.12f, 0.98f, 1, 1, 1, 1, 0.96f, 0.9f],
        AlphaOverLife = [1, 1, 1, 1, 0],
    };
}
