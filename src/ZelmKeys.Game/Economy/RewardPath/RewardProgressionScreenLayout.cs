/*
 * Builds the reward screen's nodes, hidden, and returns the component that runs it. The page hangs
 * under a cut-out mask, so the hole that grows on a claim opens through backdrop, texts and
 * buttons together. All buttons are made up front through Offer or Decline, and the screen later
 * picks which ones appear. Their ButtonID decides what a click does, so buttons with different
 * captions can share one action.
 */
namespace ZelmKeys.Economy;

internal static class RewardProgressionScreenLayout
{
    /// <summary>The diameter from which the closing hole grows.</summary>
    public const float MaskSize = 250;

    // From the screen's middle. The buttons stay clear of the banner ad.
    private const float RewardY = 252;
    /// <summary>
    /// Offers share one spot and declines another, 144 lower; a reward shows at most one of each,
    /// so they don't overlap.
    /// </summary>
    private const float OfferY = -384;
    private const float DeclineY = -528;

    public static RewardProgressionScreen Build()
    {
        Canvas canvas = Kit.Screen("Reward path", Layers.Screens).Hidden();
        WindowToggle window = canvas.Window();
        window.Layer("Blocker").Blocking();
        ShapeMask mask = window.Box().Add(new ShapeMask { Sprite = Art.Kit("circle"), IsCutOut = true });
        SceneObject page = mask.Box(Viewport.Width, Viewport.Height);

        SceneObject background = page.Layer("Background");
        background.Backdrop("backdrop");
        background.Rays(1200).At(0, RewardY);
        background.Glow(Theme.Coral.WithAlpha(0.45f), 840).At(0, RewardY);

        // Title and message stay blank here, as the screen writes them for each reward.
        Plate title = page.Ribbon("", Tone.Coral).Sized(Theme.ContentWidth, 144).At(Anchor.Top, 0, -156);
        Image nameplate = page.Image("pill").Sized(600, 108).At(0, -192);

        return canvas.Add(new RewardProgressionScreen
        {
            Window = window,
            BackgroundGr = background.Group(),
            MaskCircle = mask,
            TitleTxt = title.Label,
            MesTxt = nameplate.Title().Fill(36, 0, 36, 0),
            RewardImage = page.Icon(sprite: null).Sized(840, 540).At(0, RewardY),
            PadReveal = BuildReveal(page, nameplate),
            Sfx = canvas.Add(new SFXElement { AudioClip = AudioClip.Load("Audio/Sfx/RewardFill") }),
            NextUI = Offer(page.GoldButton("Next", ButtonID.Next)),
            UnlockUI = Offer(page.VideoButton("Get it now", ButtonID.UnlockPath, Tone.Gold)),
            EquipNoAdsButton = Offer(page.GoldButton("Equip", ButtonID.Claim)),
            PlayNowButton = Offer(page.GoldButton("Play now", ButtonID.PlayNow, "play")),
            ContinueButton = Offer(page.GoldButton("Continue", ButtonID.Claim)),
            NoThanksUI = Decline(page.LinkButton("No thanks", ButtonID.Next)),
            LaterButton = Decline(page.LinkButton("Later", ButtonID.Next)),
            ClaimButton = Decline(page.LinkButton("Claim", ButtonID.Claim)),
            ButtonManager = HeldUntilReset(canvas.ButtonGroup()),
        });
    }

    /// <summary>
    /// The nameplate lies outside the reveal's box but is handed to it, because PadReveal hides the
    /// name until the singer jumps out.
    /// </summary>
    private static PadReveal BuildReveal(INode page, INode nameplate)
    {
        SceneObject reveal = page.Box().At(0, RewardY);
        Rig opening = reveal.Box().At(0, -264).Add(new Rig { Data = RigData.Load("Rigs/RewardReveal") });
        // Must not start by itself: PadReveal plays it when the singer comes, and real time keeps
        // it in step with the reveal's waits and tweens.
        ParticleSystem confetti = InterfaceEffects.ConfettiPop.Create(reveal, playOnAwake: false);
        confetti.UsesRealTime = true;
        return reveal.Add(new PadReveal
        {
            Opening = opening,
            OpenAnimCG = opening.Group(),
            Singer = reveal.Box().Add(new Rig()),
            Nameplate = nameplate.Group(),
            Confetti = confetti,
        });
    }

    /// <summary>
    /// Only offers answer to Enter, so the key takes the main choice and never declines.
    /// </summary>
    private static AnimatedUIZoom Offer(KitButton button) => button.PressedByEnter().Sized(552, 144).At(0, OfferY).Zooms();

    private static AnimatedUIFade Decline(KitButton button) => button.At(0, DeclineY).Fades(delay: 0);

    // Every choice ends the screen, so a second one must wait however long a video takes.
    private static ButtonManager HeldUntilReset(ButtonManager buttons)
    {
        // The screen calls ResetClicks itself, on opening and after a video that gave no reward.
        buttons.AutoResetClicksInTime = false;
        return buttons;
    }
}
