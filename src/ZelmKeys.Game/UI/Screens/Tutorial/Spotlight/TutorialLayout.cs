/*
 * Builds the node trees that the spotlight overlay and the tutorial song's speech bubble run on.
 * Build makes a darkened cover with a hole, a rim, a message, a hand and one guide character for
 * some of the features, and hands them to TutorialUI, which places and shows them for each target.
 * Taps on the hole, or Enter, go back to OnTargetClick.
 */
namespace ZelmKeys.UI;

internal static class TutorialLayout
{
    public static TutorialUI Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Tutorial overlay", Layers.Tutorial);
        SceneObject screen = canvas.Layer("Screen").Blocking();
        ShapeMask mask = screen.Box().Named("Spotlight").Add(new ShapeMask { Sprite = Art.Kit("circle"), IsCutOut = true });
        // The cover is a child of the mask, so it moves along with the hole; CloseIn puts it back
        // over the screen each time.
        Image cover = mask.Solid(Theme.Scrim).At(Anchor.Center).Sized(Viewport.Width, Viewport.Height);
        cover.FillsWindow = true;
        // The rim is a sibling of the mask, not a child, so TutorialUI must move and resize the
        // two together.
        Image rim = screen.Image("ring_thin").Tinted(Theme.Gold);

        Image bubble = screen.Image("bubble").Sized(240, 132);
        Label text = bubble.Paragraph(color: Theme.DarkText).Fill(18, 12, 18, 18);
        SceneObject pointer = screen.Box().Hidden();
        // PlaceHints moves and mirrors the outer box, so the pulse and the hand's offset sit on
        // inner nodes that it leaves alone.
        pointer.Box().Pulsing(0.12f, 0.8f).Image("hand").Sized(134, 168).At(30, -54).Rotated(25);

        // An id without a guide here, such as Skins, gets only the spotlight and its message.
        TutorialUI overlay = canvas.Add(new TutorialUI
        {
            Screen = screen,
            Mask = mask,
            MaskImage = rim,
            Cover = cover,
            Message = bubble.Add(new Plate { Face = bubble, Label = text }),
            Pointer = pointer,
            CircleMask = (Sprite.Load("Art/Home/spot_round"), Sprite.Load("Art/Home/spot_round_rim")),
            RecMask = (Art.Kit("rounded_36"), Art.Kit("outline_36")),
            GuideImages =
            [
                BuildGuide(canvas, TutorialID.GameMode, 240, "Three stars! Now try Endless: the song comes round again, faster each time."),
                BuildGuide(canvas, TutorialID.EndLess, 300, "Switch on Endless to play for trophies."),
                BuildGuide(canvas, TutorialID.BoosterMagnet, 300, "The magnet helps one singer catch the notes for a whole song."),
                BuildGuide(canvas, TutorialID.BoosterExtraHeart, 300, "Extra hearts let you miss a few notes and sing on."),
                BuildGuide(canvas, TutorialID.RhythmDuel, -480, "A rival has come to town. Out-sing them for a chest!"),
                BuildGuide(canvas, TutorialID.JoinRhythmDuel, 300, "Join, then play songs to collect duel notes."),
            ],
        });
        // The hit area belongs to the mask, whose group CloseIn makes uninteractable until the
        // hole has closed in.
        Button hole = mask.HitArea();
        hole.Clicked += overlay.OnTargetClick;
        mask.Add(new EnterKey { Target = hole });
        rim.EnterCap().At(Anchor.Bottom);
        return overlay;
    }

    /// <summary>The cheer in the middle of the tutorial song.</summary>
    public static TutorialMessage BuildMessage(SceneObject scene)
    {
        Image bubble = scene.Screen("Tutorial message", Layers.Hud.Plus(5)).Image("bubble").Sized(696, 144).At(0, 420);
        Label text = bubble.Label("", Theme.HeadingSize, Theme.DarkText).Rich().Fill(36, 0, 36, 8);
        AnimatedUI animation = bubble.Zooms(delay: 0);
        // Starts out of sight, until TutorialMessage.Show makes it appear.
        animation.SetDisappear();
        return bubble.Add(new TutorialMessage { Animation = animation, Message = text });
    }

    /// <param name="lift">How far above the target it stands.</param>
    private static GuideImage BuildGuide(Canvas canvas, TutorialID id, float lift, string text)
    {
        SceneObject guide = canvas.Layer($"{id} guide");
        SceneObject character = guide.Box();
        // SetUp moves the character box and ignores negative additions, so a guide below its
        // target needs a negative lift here, as RhythmDuel has with -480. For GameMode, SetUp adds
        // 100 and the lift 240, 340 in all.
        Image panel = character.Image("panel_ornate").Sized(888, 228).At(0, lift);
        panel.Icon(Sprite.Load("Art/Cats/Ginger/preview"), 270).At(Anchor.Left, 12, 36);
        panel.Paragraph(text).AlignedLeft().Fill(294, 30, 48, 36);
        return guide.Add(new GuideImage { Id = id, AnimatedUI = guide.Fades(), CharacterTutorial = character.Transform });
    }
}
