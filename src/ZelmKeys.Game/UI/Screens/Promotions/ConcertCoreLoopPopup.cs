namespace ZelmKeys.UI;

/// <summary>Explains how playing songs builds the concert halls.</summary>
public sealed class ConcertCoreLoopPopup : Popup
{
    private const string CoreLoopConcertPopupKey = "core_loop_concert_popup_key";

    /// <summary>The steps of the explanation, which come in one after another.</summary>
    public required IReadOnlyList<AnimatedUI> Steps { get; init; }

    public static bool IsShownCoreLoopConcert() => Prefs.GetBool(CoreLoopConcertPopupKey);

    public static void SetShownCoreLoopConcertTutorial() => Prefs.SetBool(CoreLoopConcertPopupKey, true);

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        Steps.SetDisappear();
        Steps.Appear();
    }

    public void OnTapToContinue()
    {
        SoundManager.PlayClickSfx();
        SetShownCoreLoopConcertTutorial();
        Hide();
    }
}
