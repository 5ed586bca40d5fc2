namespace ZelmKeys.UI;

// GAP: the text bubble, which also goes into TutorialManager.Message.
public sealed class TutorialMessage : Component
{
    public void Show(string messageText, Action? callback)
    {
    }

    public void Hide(Action? callback)
    {
    }
}
