/*
 * Builds the feedback dialog and attaches the popup to its window. The text field and the button
 * are made inside the initializer, so the button can be connected to SendFeedback only afterwards,
 * once the popup exists.
 */
namespace ZelmKeys.UI;

internal static class FeebackPopupLayout
{
    private const int TextLimit = 300;

    public static FeebackPopup Build()
    {
        var frame = new PopupFrame("Feedback");
        Dialog dialog = frame.Dialog("Feedback");
        dialog.Icon("spot_thanks").Sized(360, 270);
        dialog.Heading("We are all ears.");

        FeebackPopup popup = frame.Attach(new FeebackPopup
        {
            Window = frame.Window,
            InputField = dialog.TextField("Write your message...", TextLimit, multiline: true),
            BtnSend = dialog.GoldButton("Send", glyph: "mail"),
        });
        popup.BtnSend.OnClicked(popup.SendFeedback);
        return popup;
    }
}
