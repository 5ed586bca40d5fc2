/*
 * Lays out the canvas for building a hall and hands its pieces to a BuildConcertHallScreen. The
 * fill group and the Next group take the same place above the ad banner, and the screen shows them
 * in turn. Beckon, driven by a looping clip, makes the build button and the hand pulse, while
 * BuildGuide makes the speech bubble that the screen keeps at the left singer.
 */
namespace ZelmKeys.Events;

internal static class BuildConcertHallScreenLayout
{
    public static BuildConcertHallScreen Build(SceneObject scene, ConcertHallContainer owner, PadInitiation left, PadInitiation right)
    {
        Canvas canvas = scene.Screen("Build the hall", Layers.Windows);
        canvas.Layer("Blocker").Blocking();
        // Has the same id as the gold button, so a tap on either starts the pour.
        ButtonExtended fillPanel = canvas.Layer("Anywhere").Clickable(ButtonID.FillMaterialConcertHall);
        HallHeading heading = canvas.HallHeader(owner);

        SceneObject fill = canvas.Box(Theme.ContentWidth, 240).At(Anchor.Bottom, 0, HallKit.BannerClearance);
        IconLabel materials = fill.MaterialCounter().At(Anchor.Top, 0, -Theme.Step).Scaled(1.25f);
        // A box of its own around the button, so that Beckon scales the button and leaves the
        // counter still.
        SceneObject pulse = fill.Box(528, Theme.ButtonHeight).At(Anchor.Bottom);
        KitButton build = pulse.GoldButton("Build", ButtonID.FillMaterialConcertHall, "hammer").Sized(528, Theme.ButtonHeight);
        // Beckon overwrites the scale of this outer box, so the picture inside keeps its own 0.7:
        // at the peak it is 0.7 × 1.08 = 0.756.
        SceneObject hand = fill.Box().At(192, -48);
        hand.Image("hand").Scaled(0.7f).At(14, -76);

        SceneObject title = canvas.Layer("Title");
        title.CompletedRibbon();
        SceneObject next = canvas.Box(Theme.ContentWidth, 228).At(Anchor.Bottom, 0, HallKit.BannerClearance);
        Label name = next.Title().Outlined().AlongTop(84);
        next.GoldButton("Next", ButtonID.Next, "next").Sized(528, Theme.ButtonHeight).At(Anchor.Bottom);

        // The screen releases the group itself, so that a pour cannot be started twice.
        ButtonManager buttons = canvas.ButtonGroup();
        buttons.AutoResetClicksInTime = false;
        return canvas.Add(new BuildConcertHallScreen
        {
            Canvas = canvas,
            Owner = owner,
            ButtonManager = buttons,
            FillUis = [fill.SlidesFrom(0, -120)],
            BuildCompleteUis = [title.SlidesFrom(0, 180), next.SlidesFrom(0, -120)],
            BuildProgression = heading.SlidesFrom(0, 180),
            Heading = heading,
            ConcertNameComplete = name,
            GuideHandObj = hand,
            GuideObject = BuildGuide(canvas),
            LeftCharacterPos = left.OnStagePosition.Transform,
            ButtonAnimator = pulse.Add(new FrameAnimator(new AnimationClip("beckon", 1.1f, Beckon) { Loops = true })),
            MaterialButton = build,
            FillPanelButton = fillPanel,
            MaterialTransform = materials.Icon.Transform,
            Characters = [left.PadAnimation, right.PadAnimation],
        });

        void Beckon(float fraction)
        {
            // One full sine wave per loop: at 0.25 the button is at 1.03 and the hand at 1.08, and
            // at 0 and 1 both are at 1, so the loop has no jump.
            float wave = MathF.Sin(fraction * MathF.Tau);
            pulse.Scaled(1 + (0.03f * wave));
            hand.Scaled(1 + (0.08f * wave));
        }
    }

    private static SceneObject BuildGuide(Canvas canvas)
    {
        // Its origin is put on the singer's position, so the offsets below lift the bubble and its
        // tail from there.
        SceneObject guide = canvas.Box().Hidden();
        Image bubble = guide.Image("bubble").Sized(384, 180).At(-96, 330);
        guide.Image("bubble_tail").At(-24, 230);
        bubble.Paragraph("Let's build our own hall with the bricks we won!", color: Theme.DarkText).Fill(24, 12, 24, 18);
        return guide;
    }
}
