/*
 * Builds the rewards popup from the outside in: the frame and its window, the body with its ribbon
 * and button, then the popup component that is attached to them. The claim button is connected
 * last, because its handler belongs to the popup, which is created after it.
 */
namespace ZelmKeys.UI;

internal static class RewardsPopupLayout
{
    public static RewardsPopup Build()
    {
        var frame = new PopupFrame("Rewards");
        frame.Scrim.Color = Theme.DeepScrim;
        SceneObject body = frame.Window.Layer("Body");
        frame.Window.Body = body.Transform;

        SceneObject spot = body.Spotlight(960).At(0, 120);
        body.Ribbon("Rewards", Tone.Gold).At(0, 600);
        SceneObject buttons = body.Layer("Buttons");
        KitButton claim = buttons.GoldButton("Claim", glyph: "gift").WithSound(null).PressedByEnter().At(0, -396);
        InterfaceEffects.ConfettiRain.Create(body, playOnAwake: true).UsesRealTime = true;

        RewardsPopup popup = frame.Attach(new RewardsPopup
        {
            Window = frame.Window,
            HideOnBackPress = false,
            RewardPos = spot.Transform,
            Buttons = buttons.Fades(delay: 0),
        });
        claim.OnClicked(popup.OnClaim);
        return popup;
    }
}
