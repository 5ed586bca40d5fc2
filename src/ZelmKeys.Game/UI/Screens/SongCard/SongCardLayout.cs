namespace ZelmKeys.UI;

internal static class SongCardLayout
{
    public const float Width = 936;
    public const float Height = 336;
    /// <summary>
    /// At home the card measures 748.8 by 268.8. With its middle 372 above the bottom edge, it
    /// reaches from 237.6 to 506.4.
    /// </summary>
    public const float HomeScale = 0.8f;

    /// <summary>The height of its middle on the screen in the action phase.</summary>
    private const float DefaultY = 1326;
    private const float TextWidth = 468;
    private const float RecordDegreesPerSecond = -50;

    /// <summary>Behind home, whose button lies over it.</summary>
    public static Sorting HomeLayer => Layers.Home.Plus(-1);

    /// <summary>Its middle at home, from the middle of the screen's bottom edge.</summary>
    public static Vector2 HomeCenter => new(-129, 372);

    public static Sorting ResultLayer => Layers.Windows.Plus(10);

    public static SongInfoView Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Song card", HomeLayer);
        // Only a marker: ShowSongInfo copies its X and scale to the card, while the height comes
        // in as an argument.
        SceneObject home = canvas.Box().At(Anchor.Bottom, HomeCenter.X, HomeCenter.Y).Scaled(HomeScale);
        SceneObject card = canvas.Box(Width, Height);
        card.Image("shadow").Fill(-32, -20, -32, -44);
        card.Image(Sprite.Load("Art/Home/song_card"));
        card.HitArea().Clicked += SongInfoView.OnSongInfoClicked;
        BuildBulbs(card);

        Image record = card.Image(Sprite.Load("Art/Home/record")).At(Anchor.Left, 156, 3);
        record.Add(new AutoRotate { DegreesPerSecond = RecordDegreesPerSecond, UsesRealTime = true });
        Image cover = card.Icon(Art.Cover(null), 228).At(Anchor.Left, 54, 3);

        SceneObject details = card.Box(TextWidth, 228).At(Anchor.Right, -60, 3);
        AnimatedText name = details.Marquee(54).Sized(TextWidth, 76).At(Anchor.Top, 0, 6);
        Image tray = details.Image("rounded_36").Sized(228, 78).At(Anchor.Left, 0, -3).Tinted(Theme.QuietText.WithAlpha(0.22f));
        IReadOnlyList<SpriteStates> marks = tray.RecordRow(63);
        foreach (SpriteStates mark in marks)
        {
            // Has to sit inside the mark's own object, where FillMarks looks for the first
            // particle system to play as the mark is earned.
            InterfaceEffects.Star.Create(mark.Object);
        }

        Label score = details.Label("", 54, Theme.Gold).With(Theme.Shadow).AlignedRight().Sized(222, 72).At(Anchor.Right, 0, -3);
        SceneObject spectrum = details.Box(222, 60).At(Anchor.BottomRight);
        // Between the singers who cheer on either side of the card's upper edge.
        Plate newBest = card.Badge("New best!", Tone.Coral).Sized(180, 60).At(Anchor.Top, 0, 24).Rotated(-6).Scaled(1.25f);

        return canvas.Add(new SongInfoView
        {
            Canvas = canvas,
            Rect = card.Transform,
            DefaultPos = canvas.Box().At(Anchor.Bottom, 0, DefaultY).Transform,
            HomePos = home.Transform,
            SongInfoAnimUI = card.Fades(delay: 0.1f),
            AudioVisualizer = AudioVisualizerLayout.Build(spectrum, spectrum.Transform.Size),
            SongName = name,
            SongPreviewImage = cover,
            ScoreTxt = score,
            DifficultyStates = [details.DifficultyTag().At(Anchor.BottomLeft, 18, 0)],
            RecordedProgress = marks,
            StarSprites = (Art.Icon("star"), Art.Icon("star_empty")),
            TrophySprites = (Art.Icon("trophy"), Art.Icon("trophy_empty")),
            StarSfx = AudioClip.Load("Audio/Sfx/Star"),
            PromoteBestScore = InterfaceEffects.ConfettiPop.Create(score.Object),
            PromoteBestScoreImage = newBest.Zooms(delay: 0),
        });
    }

    /// <summary>The bulbs along the sign's upper and lower edge, along which a light runs.</summary>
    private static void BuildBulbs(SceneObject card)
    {
        // An odd count puts a bulb in the middle: i - 7 runs from -7 to 7, so the row spans -399
        // to 399. The lower edge is laid from right to left, so the index goes on clockwise round
        // the card. As 15 is a multiple of 3, the pattern also carries on unbroken from one edge
        // to the other.
        const int PerEdge = 15;
        const int Phases = 3;
        const float Pitch = 57;
        Sprite sprite = Sprite.Load("Art/Home/bulb");
        Image[] bulbs =
        [
            .. Enumerable.Range(0, PerEdge).Select(i => card.Image(sprite).At((i - (PerEdge / 2)) * Pitch, 147)),
            .. Enumerable.Range(0, PerEdge).Select(i => card.Image(sprite).At(((PerEdge / 2) - i) * Pitch, -139)),
        ];
        var chase = new AnimationClip("chase", 1.8f, fraction =>
        {
            for (int i = 0; i < bulbs.Length; i++)
            {
                // Alpha swings between 0.4 and 1. At fraction 0, bulbs 0, 3 and 6 are at 1 and
                // those between at 0.55; at 1/3 the peak has moved on to bulbs 1, 4 and 7. Without
                // the cast, i / Phases would be a whole number and the bulbs would all pulse
                // together. The cosine makes one full turn per clip, so the loop has no jump.
                bulbs[i].Alpha = 0.7f + (0.3f * MathF.Cos((fraction - ((float)i / Phases)) * MathF.Tau));
            }
        });
        card.Add(new FrameAnimator(chase with { Loops = true }) { UsesRealTime = true });
    }
}
