/*
 * Builds the consent form from the frame that the ad cards share, with two answer buttons in place
 * of a close button. ConsentCard dismisses itself before it passes the answer to onAnswered.
 */
namespace ZelmKeys.Services;

internal static class ConsentCardLayout
{
    public static ConsentCard Build(Action<bool> onAnswered)
    {
        var frame = new CardFrame("Your privacy", Tone.Teal);
        Dialog dialog = frame.Dialog;
        // ConsentCard gives this button no handler, so only an answer may close the form.
        dialog.Close.Hidden();
        dialog.Icon("spot_privacy");
        dialog.Heading("May ads be chosen for you?");
        dialog.Paragraph(
            "This card stands in for a consent form.\nYour answer stays on this computer,\nand you can change it in the settings.",
            color: Theme.QuietText);

        // The two answers look alike, so that neither is urged on the player.
        StackLayout answers = dialog.Row();
        return frame.Canvas.Add(new ConsentCard
        {
            Window = frame.Window,
            DeclineButton = answers.Button("Decline").Flexible(),
            AllowButton = answers.Button("Allow").Flexible(),
            OnAnswered = onAnswered,
        });
    }
}
