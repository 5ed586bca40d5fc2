/*
 * Builds the overlay's canvas from its shade, guide, bars, boosters and shortcuts, then hands the
 * finished pieces to a new ActionPhaseCanvas, which shows and hides them. The song card is made by
 * the caller, and only its animation is taken over here.
 */
namespace ZelmKeys.UI;

internal static class ActionPhaseLayout
{
    /// <summary>The height on the screen of the row of boosters and modes, between the card and the singers.</summary>
    private const float ChoicesY = 1050;

    public static ActionPhaseCanvas Build(SceneObject scene, SongInfoView card)
    {
        Canvas canvas = scene.Screen("Action phase", Layers.ActionPhase);
        Image shade = canvas.Image("fade").AlongBottom(480).Tinted(Theme.NightTop.WithAlpha(0.85f)).AsVeil();
        GuideUI guide = GuideLayout.Build(canvas);

        SceneObject top = canvas.Layer("Top").AlongTop(Theme.StatusBarHeight);
        // Back and skip call static handlers directly, so they need no place in the button group
        // below.
        top.IconButton("back", ButtonID.Back).At(Anchor.Left, Theme.Margin).OnClicked(ActionPhaseCanvas.OnClickBackButton);
        scene.Child("Tickets").Add(TicketCounterLayout.Build(top.Box(168, 72).At(Anchor.Right, -Theme.Margin)));
        KitButton skip = canvas.Button("Skip", glyph: "skip").Sized(264, 108).At(Anchor.TopRight, -Theme.Margin, -30);
        skip.OnClicked(ActionPhaseCanvas.SkipTutorialClick);

        RhythmDuelBar duelBar = RhythmDuelBarLayout.Build(canvas).At(Anchor.Top, 0, -252);

        // ChoicesY counts from the bottom of the screen, while the box is placed from the middle,
        // hence the subtraction: on a viewport 2000 high, 1050 would become 50 above the middle.
        SceneObject choices = canvas.Box(Theme.ContentWidth, 156).At(0, ChoicesY - (Viewport.Height / 2f));
        SceneObject boosters = choices.Layer("Boosters");
        BoosterSlotLayout.Build(boosters, BoosterType.Magnet).At(Anchor.Left, Theme.Gap);
        BoosterSlotLayout.Build(boosters, BoosterType.ExtraHearts).At(Anchor.Right, -Theme.Gap);

        SceneObject bottom = canvas.Box(Theme.ContentWidth, 168).At(Anchor.Bottom, 0, 36);
        StackLayout shortcuts = bottom.Row().Fill();
        shortcuts.Shortcut("singer", "Singers", ButtonID.PadSelection).Flexible();
        shortcuts.Shortcut("note_teal", "Notes", ButtonID.TileSelection).Flexible();
        shortcuts.Shortcut("theme", "Stage", ButtonID.ThemeSelection).Flexible();
        GameModeOptionsLayout.BuildEndlessToggle(shortcuts, toastPlace: bottom).Flexible();

        // The button group is a list gathered at this point, so every shortcut must be in the row
        // by now; one added later would not be in it.
        return canvas.Add(new ActionPhaseCanvas
        {
            Canvas = canvas,
            MainAnimatedUI = [top.SlidesFrom(0, 72, delay: 0), bottom.SlidesFrom(0, -96, delay: 0)],
            ButtonManager = canvas.ButtonGroup([.. shortcuts.Object.GetAllInTree<ButtonBase>(includeInactive: true)]),
            GuideUI = guide,
            PlayGoal = BuildGoals(canvas),
            BoosterContainer = boosters.Fades(),
            GameModeOptsAnim = GameModeOptionsLayout.Build(choices),
            SongInfoAnim = card.SongInfoAnimUI,
            SkipTutorialButtonAnim = skip.Fades(),
            RhythmDuelBar = duelBar,
            BackCover = shade.Object,
        });
    }

    private static PlayGoal BuildGoals(Canvas canvas)
    {
        // Half of the 168 high status bar, so 84 below the top edge, level with the middle of the
        // bar.
        SceneObject place = canvas.Box().At(Anchor.Top, 0, -Theme.StatusBarHeight / 2);
        // The width starts at 0 because the hugging stack takes it from the contents.
        Image pill = place.Image("pill").Sized(0, 78);
        pill.Add(new StackLayout(Axis.Horizontal) { Hugs = true, Spacing = Theme.Step, Padding = new Insets(36, 0, 30, 0) });
        pill.Label("Play to win", Theme.SmallSize);
        pill.Icon("coin", 54);
        // The initializer runs in written order, so these lines also set the order of the icons
        // after the coin: material, gift, duel note.
        return place.Add(new PlayGoal
        {
            AnimatedUI = place.Zooms(),
            MaterialGoal = pill.Icon("material", 57).Object,
            RewardPathGoal = pill.Icon("gift", 57).Object,
            RhythmDuelGoal = pill.Icon("duel_note", 57).Object,
        });
    }
}
