namespace ZelmKeys.UI;

/// <summary>An unmarked place that reveals the feedback entry when it is pressed often enough.</summary>
public sealed class SettingHiddenButton : Component
{
    private const int PressesToReveal = 10;

    private int _pressCount;

    public required SettingItem SendFeedbackItem { get; init; }

    public void Press()
    {
        if (++_pressCount == PressesToReveal)
        {
            _pressCount = 0;
            SendFeedbackItem.SetListed(true);
            SetActive(false);
        }
    }
}
