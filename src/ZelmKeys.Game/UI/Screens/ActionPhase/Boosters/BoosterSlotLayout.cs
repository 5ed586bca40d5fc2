namespace ZelmKeys.UI;

internal static class BoosterSlotLayout
{
    private const float BadgeSize = 63;
    private const float WiggleDegrees = 6;

    public static BoosterSlot Build(INode parent, BoosterType type)
    {
        Image card = parent.Card().Sized(156).Named($"{type} slot");
        Image icon = card.Icon(type == BoosterType.Magnet ? "booster_magnet" : "booster_extra_hearts", 114).At(0, 4);
        var wiggle = new AnimationClip("wiggle", 2, fraction => icon.Transform.LocalRotation = WiggleDegrees * MathF.Sin(fraction * MathF.Tau));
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
        if (type == BoosterType.ExtraHearts)
        {
            card.Add(new BoosterExtraHeartsUI { Animator = slot.AnimatorIcon });
        }

        slot.BoosterButton.OnClicked(slot.TriggerBoosterSlot);
        return slot;
    }
}
