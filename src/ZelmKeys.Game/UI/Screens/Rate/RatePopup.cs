namespace ZelmKeys.UI;

/// <summary>Asks whether the player likes the game. A like leads to the store, a dislike to a form for feedback.</summary>
public sealed class RatePopup : Popup
{
    public required Label Title { get; init; }

    public required InputField FeedbackTxt { get; init; }

    /// <summary>The question, its answers and the ways to skip it.</summary>
    public required IReadOnlyList<INode> RatingView { get; init; }

    public required IReadOnlyList<INode> FeedbackView { get; init; }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        ShowView(isFeedback: false);
        FeedbackTxt.Text = "";
        SFXManager.PlaySFX(AudioEvent.PopUp);
    }

    public void OnButtonRateClick(bool isLike)
    {
        RateManager.FinishShowRate();
        if (isLike)
        {
            Hide(RateManager.GoRating);
        }
        else
        {
            ShowView(isFeedback: true);
            FeedbackTxt.Focus();
        }
    }

    public void OnsubmitFeedback()
    {
        string feedback = FeedbackTxt.Text;
        Hide(() =>
        {
            RateManager.DoNotShowAgain();
            API.Caller.PostRating(RateManager.UserRating, feedback);
        });
    }

    public void OnSkip()
    {
        RateManager.RemindLater();
        Hide();
    }

    public override void OnCloseButtonClicked() => OnSkip();

    private void ShowView(bool isFeedback)
    {
        Title.Text = isFeedback ? "Feedback" : "Rating";
        RatingView.SetActive(!isFeedback);
        FeedbackView.SetActive(isFeedback);
    }
}
