/*
 * Builds the quit dialog: a message, a row of rewards under a heading, and two sets of buttons.
 * The popup gets the parts that SetData switches, and the click handlers are joined last, once it
 * exists.
 */
namespace ZelmKeys.UI;

internal static class ConfirmQuitPopupLayout
{
    public static ConfirmQuitPopup Build()
    {
        var frame = new PopupFrame("Confirm quit");
        Dialog dialog = frame.Dialog("Quit", Tone.Coral);
        dialog.Icon("spot_failed").Sized(400, 300);
        Label message = dialog.Paragraph(size: Theme.HeadingSize);

        StackLayout notice = dialog.Column();
        notice.Heading("Leave now and you'll miss out on");
        StackLayout rewards = notice.Well().Sized(Theme.DialogContentWidth, 216).Row(Theme.Step).Fill();
        // Not handed to the popup, so the coins show whenever the notice does.
        Reward(rewards, "coins_small", "Coins");

        StackLayout choices = dialog.Row();
        KitButton quit = choices.Button("Quit", glyph: "exit").Flexible();
        // Enter presses Stay or the OK below, whichever set is showing. Both lead to OnCancel, so
        // the key doesn't quit.
        KitButton stay = choices.GoldButton("Stay").Flexible().PressedByEnter();
        KitButton dismiss = dialog.GoldButton("OK").PressedByEnter();

        // The Reward calls inside add to the row as they run, so their order here is the order of
        // the icons, after the coins.
        ConfirmQuitPopup popup = frame.Attach(new ConfirmQuitPopup
        {
            Window = frame.Window,
            Title = dialog.Title,
            Message = message,
            Positive = [choices],
            Negative = [dismiss],
            RewardNotice = notice,
            RewardPathIcon = Reward(rewards, "gift", "Gift"),
            MaterialRewardIcon = Reward(rewards, "material", "Bricks"),
            RhythmDuelNoteIcon = Reward(rewards, "duel_note", "Duel notes"),
        });
        quit.OnClicked(popup.OnConfirm);
        stay.OnClicked(popup.OnCancel);
        dismiss.OnClicked(popup.OnCancel);
        return popup;
    }

    private static SceneObject Reward(StackLayout row, string icon, string name)
    {
        SceneObject reward = row.Box(168, 168);
        reward.Icon(icon, 120).At(Anchor.Top);
        reward.Caption(name).AlongBottom(40);
        return reward;
    }
}
