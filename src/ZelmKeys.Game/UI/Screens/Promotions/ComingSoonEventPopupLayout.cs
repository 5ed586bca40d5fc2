/*
 * Builds the notice for an event that has not begun; its OK button, which Enter also presses,
 * hides the popup and does nothing else.
 */
namespace ZelmKeys.UI;

internal static class ComingSoonEventPopupLayout
{
    public static ComingSoonEventPopup Build()
    {
        var frame = new PopupFrame("Coming soon");
        Dialog dialog = frame.Dialog("Coming Soon", Tone.Teal);
        dialog.Icon("spot_soon");
        dialog.Heading("A new event is in rehearsal!");
        dialog.Paragraph("The singers are learning their parts.\nKeep playing until the curtain rises.", color: Theme.QuietText);
        KitButton confirm = dialog.GoldButton("OK").PressedByEnter();

        ComingSoonEventPopup popup = frame.Attach(new ComingSoonEventPopup { Window = frame.Window });
        confirm.OnClicked(popup.Hide);
        return popup;
    }
}
