/*
 * Gathers the names that PadCharacterAnimation plays on a singer's rig, as single constants and as
 * lists that it cycles through, picks from or checks against.
 */
namespace ZelmKeys.Gameplay;

/// <summary>The animations that every singer's rig holds.</summary>
public static class PadAnimationNames
{
    public const string AnimIdle = "Idle_1";
    public const string DuringPlayIdleAnim = "Play_Wait";
    public const string StartPlayAnim = "Play_Ready";
    public const string EatShortAnim = "Sing_Short";
    public const string EatStrongAnim = "Sing_Strong";
    public const string EatStarAnim = "Sing_Star";
    public const string EatLongStartNotStreak = "Hold_Start";
    public const string EatLongLoopNotStreak = "Hold_Loop";
    public const string EatLongEndNotStreak = "Hold_End";
    /// <summary>
    /// PadCharacterAnimation takes this trio in place of the Hold one from streak level 2 on; level
    /// 1 still shows Hold.
    /// </summary>
    public const string EatLongStartStreak = "Streak_Start";
    public const string EatLongLoopStreak = "Streak_Loop";
    public const string EatLongEndStreak = "Streak_End";
    public const string WinAnim1 = "Win_Cheer";
    public const string WinAnim2 = "Win_Meet";
    public const string LoseAnim = "Lose";
    public const string IdleSongListAnim = "Listen";
    public const string IdleNextSongAnim = "Next_Song";
    public const string ConfettiAnim = "Confetti";
    public const string ConfettiLoopAnim = "Confetti_Loop";

    /// <summary>
    /// This list and MissAnims must stay above NotAimAnims: static fields are initialised in the
    /// order of the text, and NotAimAnims reads both, so placed first it would find them null.
    /// </summary>
    internal static readonly string[] ListAnimBeforePlay = [AnimIdle, "Idle_Wave", "Idle_Look", "Idle_Hum"];

    internal static readonly string[] ListAnimDuringPlay = ["Play_Bop", "Play_Step"];

    internal static readonly MissReactions MissAnims = new(("Miss_1", "Watch_1"), ("Miss_2", "Watch_2"), ("Miss_3", "Watch_3"));

    /// <summary>During these the singer does not follow notes with its eyes.</summary>
    internal static readonly string[] NotAimAnims =
        [.. ListAnimBeforePlay, WinAnim1, WinAnim2, LoseAnim, ConfettiAnim, ConfettiLoopAnim, .. MissAnims.Names];
}
