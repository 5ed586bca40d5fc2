/*
 * Reports every tutorial as passed, whatever is stored. Show does nothing and calls neither
 * callback; SetTutorialPassed still writes its flag.
 */
namespace ZelmKeys.UI;

// GAP: the tutorial overlay.
public sealed class TutorialUI : Singleton<TutorialUI>
{
    public static bool IsTutorialPassed(TutorialID id) => true;

    public static void SetTutorialPassed(TutorialID id) => Prefs.SetBool($"Tutorial_{id}", true);

    public void Show(TutorialID id, Transform target, Action? onClick, string messageText, MessagePosition messagePosition, Action? onHide, bool showPointer)
    {
    }
}
