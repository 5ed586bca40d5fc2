namespace ZelmKeys.UI;

/// <summary>A speech bubble that calls back when it has been up for a while.</summary>
public sealed class TutorialMessage : Component
{
    public required AnimatedUI Animation { get; init; }

    public required Label Message { get; init; }

    /// <summary>Seconds of real time.</summary>
    public float AppearDuration { get; init; } = 2;

    public void Show(string messageText, Action? callback)
    {
        Message.Text = messageText;
        Animation.Appear();
        if (callback is not null)
        {
            Tween.DelayedCall(AppearDuration, callback, this);
        }
    }

    public void Hide(Action? callback) => Animation.Disappear(callback);
}
