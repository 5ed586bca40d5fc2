namespace ZelmKeys.UI;

/// <summary>A title and a message, in the look of a notice or of an error.</summary>
public sealed class NoticePopup : Popup
{
    private Action? _onConfirm;

    public required Label Title { get; init; }

    public required Label Message { get; init; }

    /// <summary>What only a notice shows.</summary>
    public required IReadOnlyList<INode> Positive { get; init; }

    /// <summary>What only an error shows.</summary>
    public required IReadOnlyList<INode> Negative { get; init; }

    public void SetData(string titleText, string messageText, bool isError)
    {
        Title.Text = titleText;
        Message.Text = messageText;
        Positive.SetActive(!isError);
        Negative.SetActive(isError);
    }

    public void SetConfirmCallback(Action? callback) => _onConfirm = callback;

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        ShowBannerUntilClosed();
    }

    public void OnConfirm()
    {
        if (_onConfirm is null)
        {
            Hide();
        }
        else
        {
            Hide(_onConfirm);
        }
    }

    public void OnCancel() => Hide();
}
