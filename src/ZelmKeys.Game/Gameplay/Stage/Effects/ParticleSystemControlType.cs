/*
 * Keys by which VFXManager registers and finds controllers, one controller to a value, so the left
 * and right sides can be placed apart.
 */
namespace ZelmKeys.Gameplay;

/// <summary>The effects that <see cref="VFXManager"/> can play.</summary>
public enum ParticleSystemControlType
{
    EatShortNoteLeft,
    EatShortNoteRight,
    EatLongNoteLeft,
    EatLongNoteRight,
    EatStarNoteLeft,
    EatStarNoteRight,
    LeftPadPerfectEmotion,
    RightPadPerfectEmotion,
    ProgressionFill,
    StarProgressionFill,
    TrophyProgressionFill,
    ExtraHeartFill,
    TicketExplosion,
    BestScoreBadge,
}
