/*
 * Builds the guide's scene objects and hands them to GuideUI, which later decides what is visible.
 * Build lays out the dimming fill, the two singers' keys, the video picture and the prompt, with
 * every possible ending of its sentence already in place. BuildKeys returns each singer's keys in
 * lane order, and BuildAnimator relies on that order to move both hands as mirror images.
 * BuildWelcome makes the separate tutorial welcome with its own animator. The clips are named by
 * GuideUI's constants, because GuideUI plays most of them by name.
 */
namespace ZelmKeys.UI;

internal static class GuideLayout
{
    /// <summary>How far each singer stands from the middle.</summary>
    private const float SingerX = 270;
    /// <summary>
    /// Distance between the centres of neighbouring keys; at 90 wide, they stand 18 apart.
    /// </summary>
    private const float KeyPitch = 108;
    private const float KeysY = 492;
    private const float PromptY = 318;
    private const float FadeSeconds = 0.3f;

    public static GuideUI Build(Canvas canvas)
    {
        SceneObject root = canvas.Layer("Guide");
        FrameAnimator focus = BuildWelcome(root);
        Image fill = root.Glow(Theme.NightTop.WithAlpha(0.7f), 0).Sized(1320, 540).At(Anchor.Bottom, 0, 130);

        SceneObject keys = root.Box().At(Anchor.Bottom, 0, KeysY).Named("Keys");
        Image[] left = BuildKeys(keys, -SingerX, Theme.Teal, "key_a", "key_s", "key_d");
        Image[] right = BuildKeys(keys, SingerX, Theme.Coral, "key_j", "key_k", "key_l");
        // Shares the place of the keys, since GuideShow turns on just one of the two.
        SceneObject video = root.Box().At(Anchor.Bottom, 0, KeysY);
        video.Box().Pulsing(0.1f).Icon("video", 132);

        SceneObject prompt = root.Box().At(Anchor.Bottom, 0, PromptY).Named("Prompt");
        Image plate = prompt.Image("pill").Sized(0, 144).Pulsing(0.03f);
        Image rim = plate.Image("outline_36").Fill().Tinted(Theme.Gold.WithAlpha(0.9f));
        plate.Sprite = Art.Kit("bubble_dark");
        // The plate starts with no width and hugs this row, so that it can follow the length of
        // the phrase in use.
        plate.Add(new StackLayout(Axis.Horizontal) { Hugs = true, Spacing = Theme.Gap, Padding = new Insets(48, 0, 48, 0) });
        // Children are added in reading order: the word, the space key, then the endings.
        // GuideShow leaves at most one ending on, so the prompt reads as a single sentence.
        plate.Heading("Press");
        plate.Icon(Art.Kit("key_space")).Sized(300, 80);
        IconLabel hearts = plate.IconLabel(Art.Icon("heart"));
        hearts.Heading("to revive");
        IconLabel ticket = plate.IconLabel(Art.Icon("ticket"), "to revive");

        // The initializers below also build the remaining endings on the plate, in the order in
        // which they are written.
        return root.Add(new GuideUI
        {
            Animator = keys.Add(BuildAnimator(keys.Group(), left, right)),
            GuideGO = keys,
            AdsGuideGO = video,
            GuideTextContainer = prompt,
            PlayFreeGuideTxt = plate.Heading("to start").Object,
            PlayGuideTxt = plate.Heading("to watch and play").Object,
            ReviveGuideTxt = plate.Heading("to watch and revive").Object,
            ReviveFreeTxt = plate.Heading("to sing on").Object,
            ReviveHeartGuideTxt = hearts.Object,
            ReviceHeartTxt = hearts.Label,
            ReviveTicketTxt = ticket.Object,
            TicketIconTf = ticket.Icon.Transform,
            Tinted = [rim],
            FillObj = fill.Object,
            FocusAnim = focus,
            HoldAndDragBGM = AudioClip.Load("Audio/Loops/Menu"),
        });
    }

    /// <summary>A singer's three keys, on a plate in its colour.</summary>
    private static Image[] BuildKeys(SceneObject parent, float x, Color color, params string[] keys)
    {
        Image plate = parent.Image("rounded_36").Sized(360, 132).At(x, 0).Tinted(Theme.NightTop.WithAlpha(0.75f));
        plate.Image("outline_36").Fill().Tinted(color);
        plate.Glyph("chevron_left", 48, color).At(Anchor.Left, -48);
        plate.Glyph("chevron_right", 48, color).At(Anchor.Right, 48);
        // Lanes 0, 1 and 2 land at -108, 0 and 108 from the middle of the plate.
        return [.. keys.Select((key, lane) => plate.Image(key).Sized(90).At((lane - 1) * KeyPitch, 0))];
    }

    private static FrameAnimator BuildAnimator(CanvasGroup group, Image[] left, Image[] right)
    {
        // One round lasts 2.4 seconds. The sine takes the lane from 1 to 2 at a quarter, back
        // through 1 at half, to 0 at three quarters and home again, so the loop closes without a
        // jump.
        var guide = new AnimationClip(GuideUI.GuideClip, 2.4f, fraction =>
        {
            // From the middle lane outwards and back, then inwards and back.
            float lane = 1 + MathF.Sin(fraction * MathF.Tau);
            // The other two clips drive the same alpha, and the closing one leaves it at 0, so the
            // loop has to restore it when it is played directly.
            group.Alpha = 1;
            for (int i = 0; i < left.Length; i++)
            {
                // The key under the lane shrinks to 0.84, and one half a lane or more away keeps
                // its full size. At lane 1.25 the middle key is at 0.92 and its neighbours are at
                // 1.
                var scale = new Vector2(1 - (0.16f * Maths.Clamp01(1 - (2 * MathF.Abs(lane - i)))));
                // The left keys are taken from the end, so the singers mirror each other: lane 2
                // presses the outermost key on both sides, lane 0 the innermost.
                left[^(i + 1)].Transform.LocalScale = right[i].Transform.LocalScale = scale;
            }
        });
        return new FrameAnimator(
            guide with { Loops = true },
            new AnimationClip(GuideUI.ShowClip, FadeSeconds, fraction => group.Alpha = fraction),
            new AnimationClip(GuideUI.StartClip, FadeSeconds, fraction => group.Alpha = 1 - fraction))
        {
            // The fade-in passes into the loop by itself, so GuideUI.Show needs no second call.
            Transitions = [new(GuideUI.ShowClip, GuideUI.GuideClip) { AtEnd = true }],
            UsesRealTime = true,
            KeepsState = true,
        };
    }

    /// <summary>The first thing that a new player sees: the game's name and its one rule.</summary>
    private static FrameAnimator BuildWelcome(SceneObject root)
    {
        // Length of the whole closing clip, and so the time that GuideHide reports; the visible
        // fade takes only the first part of it.
        const float CloseSeconds = 0.8f;
        // Stays hidden until GuideShow activates it for the tutorial.
        SceneObject welcome = root.Layer("Welcome").Hidden();
        welcome.Image("fade").AlongTop(1080).Rotated(180).Tinted(Theme.NightTop.WithAlpha(0.8f)).AsVeil();
        welcome.Icon(Sprite.Load("Art/Brand/logo")).Sized(588, 378).At(Anchor.Top, 0, -132).Pulsing(0.025f, 3.2f);
        Image panel = welcome.Image("panel_ornate").Sized(888, 348).At(Anchor.Top, 0, -546);
        panel.Title("Catch the notes!").At(0, 93);
        BuildRule(panel, -210, "note_teal", "Left singer", "A  S  D", Theme.Teal);
        BuildRule(panel, 210, "note_coral", "Right singer", "J  K  L", Theme.Coral);
        panel.Caption("Slide each singer under its notes as they fall").At(0, -108);

        CanvasGroup group = welcome.Group();
        var open = new AnimationClip("FocusHomeUiAnim", 0.6f, fraction => group.Alpha = fraction);
        // Converts the fraction to seconds and divides by the fade time: alpha reaches 0 at
        // fraction 0.375, which is 0.3 seconds, and the clamp holds it there for the remaining
        // 0.5.
        var close = new AnimationClip(GuideUI.FocusCloseClip, CloseSeconds, fraction =>
            group.Alpha = 1 - Maths.Clamp01(fraction * CloseSeconds / FadeSeconds));
        return welcome.Add(new FrameAnimator(open, close) { UsesRealTime = true });
    }

    private static void BuildRule(INode panel, float x, string icon, string singer, string keys, Color color)
    {
        // Of the 324 units of width, the icon takes 102 on the left and the texts 210 on the
        // right, which leaves a gap of 12.
        SceneObject rule = panel.Box(324, 108).At(x, -15);
        rule.Icon(icon, 102).At(Anchor.Left);
        rule.Label(singer).AlignedLeft().Sized(210, 48).At(Anchor.TopRight);
        rule.Label(keys, Theme.HeadingSize, color).AlignedLeft().Sized(210, 60).At(Anchor.BottomRight);
    }
}
