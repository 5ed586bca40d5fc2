/*
 * Builds the node tree of one booster slot: a card that holds the icon, a dark cover, a corner
 * badge and the BoosterSlot component that switches them. Build makes the nodes first, because the
 * component takes them as required members, and then wires the card's click to TriggerBoosterSlot.
 * Extra hearts also get a light from AddHint, which hangs two more handlers on the same button.
 */
namespace ZelmKeys.UI;

internal static class BoosterSlotLayout
{
    private const float BadgeSize = 63;
    private const float WiggleDegrees = 6;

    public static BoosterSlot Build(INode parent, BoosterType type)
    {
        Image card = parent.Card().Sized(156).Named($"{type} slot");
        Image icon = card.Icon(type == BoosterType.Magnet ? "booster_magnet" : "booster_extra_hearts", 114).At(0, 4);
        // The fraction spans one full turn of the sine: the tilt is 0, then 6 degrees at a
        // quarter, 0 at a half, -6 at three quarters and 0 again, so the loop joins without a
        // jump.
        var wiggle = new AnimationClip("wiggle", 2, fraction =>
            icon.Transform.LocalRotation = WiggleDegrees * MathF.Sin(fraction * MathF.Tau));
        Image cover = card.Image("rounded_36").Fill().Tinted(Theme.NightTop.WithAlpha(0.55f));
        SceneObject badge = card.Box().At(Anchor.TopRight, -15, -12);

        BoosterSlot slot = card.Add(new BoosterSlot
        {
            BoosterType = type,
            BoosterButton = card.Clickable(),
            Noti = badge.Add(new BoosterNoti
            {
                NumberText = badge.Badge(""),
                LockObject = badge.Icon("lock", BadgeSize).Object,
                AdsObject = badge.Icon("video", BadgeSize).Object,
                CheckObject = badge.Icon("check", BadgeSize).Object,
            }),
            Lock = cover.Object,
            Background = card,
            Select = Art.Kit("card_gold"),
            UnSelect = Art.Kit("card"),
            AnimatorIcon = icon.Add(new FrameAnimator(wiggle with { Loops = true })),
        });
        slot.BoosterButton.OnClicked(slot.TriggerBoosterSlot);
        if (type == BoosterType.ExtraHearts)
        {
            AddHint(card, slot.BoosterButton);
        }

        return slot;
    }

    /// <summary>A light that swells behind the icon, until the slot has been pressed once.</summary>
    private static void AddHint(Image card, ButtonExtended button)
    {
        Image light = card.Glow(Theme.Coral, 192).Pulsing(swell: 0.35f);
        // The light is added after the icon, so it has to move to the front of the child list to
        // lie behind it.
        light.Object.SiblingIndex = 0;
        BoosterExtraHeartsUI hint = card.Add(new BoosterExtraHeartsUI { Animator = light });
        button.OnClicked(hint.OnExtraHeartsActivated).OnClicked(hint.Show);
    }
}
