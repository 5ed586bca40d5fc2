namespace ZelmKeys.UI;

/// <summary>From the top: the title between the singers, the song card, the loot, the multiplier and the buttons.</summary>
internal static class ResultScreenLayout
{
    /// <summary>The share of the screen's height that stays free for the banner ad.</summary>
    private const float AnchorMinYDefault = 0.1875f;

    // Distances from the top of the screen.
    /// <summary>Tall enough for the singers of a win to cheer beside the title, clear of the card.</summary>
    private const float CardTop = 360;
    private const float CardHeight = SongCardLayout.Height;
    private const float LootTop = CardTop + CardHeight + Theme.Gap;
    private const float GachaTop = LootTop + ResultPanelsLayout.LootHeight + Theme.Gap;

    // A loss's singers stand where a win's loot would be, over its note.
    private const float StageHeight = 372;
    private const float NoteTop = LootTop + StageHeight + Theme.Gap;

    private const float TitleSeconds = 0.6f;

    // A win's singers stand as large as a loss's, on either side of the title, a margin in from the screen's sides even
    // with their arms out, and on the card's upper edge as they cheer.
    private const float SingersScale = 0.98f;
    private const float LossSingersY = -6;
    private const float WinSingersY = -40;
    private const float WinSingersX = 340;
    private const float LossSingersX = 156;
    private const float TitleWidth = 432;
    private const float TitleHeight = 110;

    public static ResultScreen Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Result", Layers.Windows);
        WindowToggle window = canvas.Window();
        SceneObject background = window.Layer("Background").Blocking();
        SceneObject dialog = window.Layer("Dialog").Span(new Vector2(0, AnchorMinYDefault), Vector2.One);

        Canvas overCard = window.Screen("Over the song card", SongCardLayout.ResultLayer.Plus(1));
        Button cover = overCard.Box(CardHeight, CardHeight).At(Anchor.TopLeft, Theme.Margin, -CardTop).HitArea();

        // A win's singers stand in front of the card, on its upper edge.
        SceneObject heading = dialog.Layer("Heading").AlongTop(CardTop);
        SceneObject duo = overCard.Layer("Cheering singers").AlongTop(CardTop);
        SceneObject card = dialog.Layer("Song").AlongTop(CardHeight, CardTop, Theme.Margin);
        SceneObject stage = dialog.Layer("Large singers").AlongTop(StageHeight, LootTop);
        SceneObject lootDialog = dialog.Layer("Loot");
        Image lootPanel = lootDialog.Panel().AlongTop(ResultPanelsLayout.LootHeight, LootTop, Theme.Margin);
        Image lossPanel = lootDialog.Panel().AlongTop(ResultPanelsLayout.NoteHeight, NoteTop, Theme.Margin);
        Image tutorialPanel = dialog.Image("panel_ornate").AlongTop(ResultPanelsLayout.NoteHeight, NoteTop, Theme.Margin);
        SceneObject gachaDialog = dialog.Layer("Multiplier");
        Image gachaPanel = gachaDialog.Image("panel_ornate").AlongTop(ResultPanelsLayout.GachaHeight, GachaTop, Theme.Margin);
        StackLayout buttons = dialog.Row().AlongBottom(Theme.ButtonHeight, 0, Theme.Margin);

        buttons.IconButton("home", ButtonID.Home, size: Theme.ButtonHeight);
        KitButton replay = buttons.Button("Replay", ButtonID.Replay, "replay").Flexible();
        ResultPanelsLayout.FillLoss(lossPanel, window);
        ResultPanelsLayout.FillTutorial(tutorialPanel);
        (SpinMaterial needle, IconLabel coins, IconLabel materials, KitButton multiply) = ResultPanelsLayout.FillGacha(gachaPanel);
        CompleteGameOptions options = BuildOptions(buttons);
        ButtonManager buttonManager = canvas.ButtonGroup();
        buttonManager.AutoResetClicksInTime = false;

        stage.Glow(Theme.Text.WithAlpha(0.18f), 720);
        AnimatedUI largeSingers = stage.Zooms();
        Image title = heading.Icon(Art.Kit("title_win")).Sized(TitleWidth, TitleHeight).At(0, -12);
        Image backdrop = background.Image("backdrop_win").Fill().ToWindowEdges();
        Image pattern = background.Pattern();

        // The card's glow is wider than the screen, and goes on over what lies beside it in a wide window.
        Image cardGlow = card.Image("glow").Fill(-240, -168, -240, -168);
        cardGlow.Object.Add(new PastScreenEdges());
        var scenery = new ResultScenery
        {
            Win = WinLook(),
            Loss = LossLook(),
            BackgroundGr = background.Group(),
            Background = backdrop,
            PatternScroller = pattern.Add(new PatternScroller { Img = pattern }),
            CoverBg = cardGlow,
            TitleImage = title,
            TitleAnimator = title.Add(new FrameAnimator(TitleEntrance(title)) { UsesRealTime = true }),
            ParticleSystem = InterfaceEffects.ConfettiRain.Create(overCard.Box()),
            ReplayButton = replay,
            Singers = [.. Duo(duo, WinSingersX, WinSingersY, SingersScale), .. Duo(stage, LossSingersX, LossSingersY, SingersScale)],
            AudioSource = canvas.Add(new AudioSource()),
        };

        ResultScreen screen = canvas.Add(new ResultScreen
        {
            Canvas = canvas,
            Window = window,
            ButtonManager = buttonManager,
            Scenery = canvas.Add(scenery),
            Loot = ResultPanelsLayout.FillLoot(lootPanel, materials),
            ResultScreenWinTutorialUis = [largeSingers, tutorialPanel.SlidesFrom(0, -60, delay: 0.5f)],
            ResultScreenWinUis = [duo.SlidesFrom(0, -60)],
            ResultScreenFailUis = [largeSingers],
            SongDialog = card.Transform,
            LootDialog = lootDialog,
            LootWinAnim = lootPanel.SlidesFrom(0, -60, delay: 0),
            LootFailedAnim = lossPanel.SlidesFrom(0, -60, delay: 0),
            GachaDialog = gachaDialog,
            GachaAnim = gachaPanel.SlidesFrom(0, -60, delay: 0),
            MultiplyButton = multiply.Zooms(),
            SpinMaterial = needle,
            MultiplyCoinText = coins.Label,
            MultiplyMaterialText = materials.Label,
            ButtonsAnim = buttons.SlidesFrom(0, -60),
            Options = options,
            RhythmDuel = heading.Counter("duel_note").Sized(180, 72).At(Anchor.Top, 0, -12),
        });
        cover.Clicked += screen.OnCoverClick;
        return screen;
    }

    private static ResultLook WinLook() => new(
        Art.Kit("backdrop_win"),
        Pattern: Theme.Gold.WithAlpha(0.07f),
        PatternSpeed: new Vector2(0.1f),
        Cover: Theme.Gold.WithAlpha(0.55f),
        Art.Kit("title_win"),
        AudioClip.Load("Audio/Sfx/Win"),
        Pose: "Win_Cheer",
        ReplayTone: Tone.Violet);

    private static ResultLook LossLook() => new(
        Art.Kit("backdrop_lose"),
        Pattern: Theme.QuietText.WithAlpha(0.04f),
        PatternSpeed: new Vector2(0.8f, 0.6f),
        Cover: Theme.QuietText.WithAlpha(0.25f),
        Art.Kit("title_lose"),
        AudioClip.Load("Audio/Sfx/Loss"),
        Pose: "Lose",
        ReplayTone: Tone.Gold);

    /// <summary>The title bursts out where the card will be, and rises to make room for it.</summary>
    private static AnimationClip TitleEntrance(Image title)
    {
        Vector2 rest = title.Transform.AnchoredPosition;
        var scale = new Curve((0, 0), (0.35f, 1.5f), (0.5f, 1.35f), (1, 1));
        var drop = new Curve((0, 300), (0.45f, 300), (1, 0));
        return new AnimationClip(ResultScenery.NameTitleAnim, TitleSeconds, fraction =>
            title.Scaled(scale.Evaluate(fraction)).Transform.AnchoredPosition = rest - new Vector2(0, drop.Evaluate(fraction)));
    }

    private static (Rig, TypePad)[] Duo(SceneObject parent, float x, float y, float scale) =>
    [
        (parent.Box().At(-x, y).Scaled(scale).Add(new Rig()), TypePad.Man),
        (parent.Box().At(x, y).Scaled(scale).Add(new Rig()), TypePad.Woman),
    ];

    private static CompleteGameOptions BuildOptions(StackLayout buttons) => buttons.Add(new CompleteGameOptions
    {
        FullModeOption = buttons.Button("Full song", ButtonID.FullMode, "music", Tone.Coral).Flexible().Fades(),
        EndlessModeOption = buttons.Button("Endless", ButtonID.EndLess, "endless", Tone.Coral).Flexible().Fades(),
        NextOption = buttons.Button("Next", ButtonID.Next, "next", Tone.Teal).Flexible().Fades(),
    });
}
