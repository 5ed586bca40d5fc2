namespace ZelmKeys.UI;

/// <summary>Home keeps to the edges of the screen: the middle belongs to the concert hall and the singers.</summary>
internal static class HomeScreenLayout
{
    private const float SideMargin = 36;
    private const float SideTop = -192;
    private const float SideSize = 156;

    private static readonly Vector2 CardSize = new Vector2(SongCardLayout.Width, SongCardLayout.Height) * SongCardLayout.HomeScale;

    public static HomeScreenUI Build(SceneObject scene, SongInfoView card)
    {
        Canvas canvas = scene.Screen("Home", Layers.Home);

        StackLayout shortcuts = canvas.Column().Sized(SideSize, (2 * SideSize) + Theme.Gap).At(Anchor.TopLeft, SideMargin, SideTop);
        shortcuts.Shortcut("nav_songs", "Songs", ButtonID.Songs).Sized(SideSize);
        shortcuts.Shortcut("nav_customize", "Singers", ButtonID.Inventory).Sized(SideSize);

        SceneObject duelSlot = canvas.Box(SideSize, 204).At(Anchor.TopRight, -SideMargin, SideTop);
        RhythmDuelButtonLayout.Build(duelSlot);

        // The duel's button stays active out of sight: it keeps the duel's time, and has to hear Home being announced.
        AnimatedUI duelSlide = duelSlot.SlidesFrom(120, 0);
        duelSlide.DeactivateOnDisappear = false;

        SceneObject modes = BuildCardButton(canvas);
        SceneObject greeting = canvas.Box().At(Anchor.Bottom, 0, 960);
        SceneObject bubble = BuildGreeting(greeting);

        SceneObject playPlace = canvas.Box(240, CardSize.Y)
            .At(Anchor.BottomRight, -SideMargin, SongCardLayout.HomeCenter.Y - (CardSize.Y / 2));
        Image glow = playPlace.Glow(Theme.Gold.WithAlpha(0.7f), 480);
        glow.Pulsing(0.15f, 1.8f);

        // Its light falls past the screen's edge in a wide window, as a lamp's would.
        glow.Object.Add(new PastScreenEdges());
        KitButton play = playPlace.GoldButton("", ButtonID.PlayNow, "play").Fill().WithSound(AudioEvent.PlayButton);
        play.Label.Hidden();
        play.Icon.Floating().At(0, 42);

        return canvas.Add(new HomeScreenUI
        {
            Canvas = canvas,
            AnimatedUIs =
            [
                shortcuts.SlidesFrom(-120, 0),
                duelSlide,
                modes.Fades(),
                greeting.Zooms(delay: 0.5f),
                playPlace.SlidesFrom(120, 0, delay: 0.1f),
            ],
            ButtonViews = play.UnlockSkins(),
            PlayObj = play.Label("Play", Theme.TitleSize, Theme.TextOnGold).AlongBottom(84, 30, Theme.Gap).Object,
            CurrencyText = play.Label("", Theme.TitleSize).AlongBottom(84, 30, Theme.Gap).Hidden(),
            VideoProgress = play.Badge("", Tone.Gold).At(Anchor.TopRight, 12, 24).Hidden(),
            SongInfoView = card,
            GuideTextBubble = bubble,
            DuelSlot = duelSlot,
            ButtonManager = canvas.ButtonGroup(),
        });
    }

    /// <summary>At home the whole song card is a button; a tag on its upper edge says so.</summary>
    private static SceneObject BuildCardButton(Canvas canvas)
    {
        const float TagOverhang = 33;
        Vector2 center = SongCardLayout.HomeCenter;
        SceneObject area = canvas.Box(CardSize.X, CardSize.Y + TagOverhang).At(Anchor.Bottom, center.X, center.Y - (CardSize.Y / 2));
        area.Named("Song card button").Clickable(ButtonID.SongInfo);
        area.Badge("Play modes", Tone.Teal).At(Anchor.Top, 138, 0).Glyph("chevron_right", 30, Tone.Teal.Ink).Object.SiblingIndex = 1;
        return area;
    }

    private static SceneObject BuildGreeting(SceneObject place)
    {
        Image bubble = place.Image("bubble").Sized(264, 96).At(-330, 30).Rotated(4);
        bubble.Image("bubble_tail").At(Anchor.Bottom, 48, -28);
        bubble.Label("Let's sing!", color: Theme.DarkText).Fill(24, 0, 24, 8);
        return bubble.Pulsing(0.03f, 2.4f).Object;
    }
}
