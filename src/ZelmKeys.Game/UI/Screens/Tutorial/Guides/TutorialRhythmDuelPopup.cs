/*
 * Stores a flag when the player goes on. The popup doesn't check it, so whoever opens the guide
 * must ask IsShownRhythmDuelTutorial first.
 */
namespace ZelmKeys.UI;

/// <summary>Explains the rhythm duel, before its first opening.</summary>
public sealed class TutorialRhythmDuelPopup : Popup
{
    private const string ShownKey = "tutorial_rhythm_duel_key";

    public static bool IsShownRhythmDuelTutorial() => Prefs.GetBool(ShownKey);

    public static void SetShownRhythmDuelTutorial() => Prefs.SetBool(ShownKey, true);

    public void OnTapToContinue()
    {
        SoundManager.PlayClickSfx();
        SetShownRhythmDuelTutorial();
        Hide();
    }
}
