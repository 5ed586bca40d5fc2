/*
 * Builds the rating popup with two columns in one dialog: the question with its answers, and the
 * feedback form. RatePopup shows one column at a time, so both are built here and handed over as
 * its two views. The buttons are wired once the popup exists, since they call its methods.
 */
namespace ZelmKeys.UI;

internal static class RatePopupLayout
{
    private const int FeedbackLimit = 300;

    public static RatePopup Build()
    {
        var frame = new PopupFrame("Rate");
        Dialog dialog = frame.Dialog("Rating", Tone.Coral);

        StackLayout rating = dialog.Column();
        rating.Icon("spot_rate").Sized(440, 330);
        rating.Heading("Are you enjoying Zelm Lilt?");
        StackLayout answers = rating.Row().Sized(Theme.DialogContentWidth, 288);
        ButtonExtended dislike = Answer(answers, "card", "face_sad", "Not really");
        // Enter stands for the like, which closes the popup and opens the store page.
        ButtonExtended like = Answer(answers, "card_gold", "face_love", "Love it!").PressedByEnter();
        KitButton skip = rating.LinkButton("Maybe later");

        StackLayout feedback = dialog.Column(36);
        feedback.Icon("face_sad", 168);
        feedback.Heading("What could we do better?");
        InputField text = feedback.TextField("Tell us in a few words...", FeedbackLimit, multiline: true);
        StackLayout actions = feedback.Row();
        KitButton cancel = actions.Button("Cancel").Flexible();
        KitButton send = actions.GoldButton("Send", glyph: "mail").Flexible();

        // The dialog's close button belongs to the question's view, so it goes away with the
        // question and leaves Cancel and Send as the form's buttons.
        RatePopup popup = frame.Attach(new RatePopup
        {
            Window = frame.Window,
            Title = dialog.Title,
            FeedbackTxt = text,
            RatingView = [rating, dialog.Close],
            FeedbackView = [feedback],
        });
        dislike.OnClicked(() => popup.OnButtonRateClick(isLike: false));
        like.OnClicked(() => popup.OnButtonRateClick(isLike: true));
        skip.OnClicked(popup.OnSkip);
        // Cancelling the form counts as one more postponement, just as "Maybe later" does; sending
        // it ends the prompts for good.
        cancel.OnClicked(popup.OnSkip);
        send.OnClicked(popup.OnsubmitFeedback);
        return popup;
    }

    private static ButtonExtended Answer(StackLayout answers, string card, string face, string text)
    {
        Image answer = answers.Image(card).Sized(372, 288);
        answer.Icon(face, 168).At(Anchor.Top, 0, -Theme.Gap);
        answer.Heading(text).AlongBottom(60, 30, Theme.Gap);
        return answer.Clickable();
    }
}
