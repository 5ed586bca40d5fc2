/*
 * Builds the one dialog that serves for notices and errors, with a picture for each, of which
 * NoticePopup.SetData leaves one showing. SetData also replaces the title given here, and the
 * button leads to OnConfirm.
 */
namespace ZelmKeys.UI;

internal static class NoticePopupLayout
{
    public static NoticePopup Build()
    {
        var frame = new PopupFrame("Notice");
        Dialog dialog = frame.Dialog("Notice");
        Image cheerful = dialog.Icon("spot_soon").Sized(400, 300);
        Image sorry = dialog.Icon("spot_failed").Sized(400, 300);
        Label message = dialog.Paragraph(size: Theme.HeadingSize);
        KitButton confirm = dialog.GoldButton("OK").PressedByEnter();

        NoticePopup popup = frame.Attach(new NoticePopup
        {
            Window = frame.Window,
            Title = dialog.Title,
            Message = message,
            Positive = [cheerful],
            Negative = [sorry],
        });
        confirm.OnClicked(popup.OnConfirm);
        return popup;
    }
}
