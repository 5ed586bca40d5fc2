namespace ZelmKeys.UI;

/// <summary>Asks the player to wait. Only its opener closes it.</summary>
public sealed class LoadingPopup : Popup
{
    public required Label Title { get; init; }

    public required Label Message { get; init; }

    /// <summary>From the end of its appearance to the end of its disappearance.</summary>
    public bool IsShow { get; private set; }

    public void SetData(string titleText, string messageText)
    {
        Title.Text = titleText;
        Message.Text = messageText;
    }

    protected override void OnAppeared() => IsShow = true;

    protected override void OnDisappeared() => IsShow = false;
}
