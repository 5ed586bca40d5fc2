/*
 * Assembles the ranking screen and hands its parts to LeaderboardScene, which controls them from
 * then on. The list, the pinned row, the spinner and the empty notice share one body layer, and
 * the scene switches them on and off as the board's state requires.
 */
namespace ZelmKeys.Events;

internal static class LeaderboardSceneLayout
{
    /// <summary>
    /// The header is 156 high and starts below the status bar, so 168 leaves 12 between it and the
    /// tabs.
    /// </summary>
    private const float TabsTop = Theme.StatusBarHeight + 168;

    public static LeaderboardScene Build()
    {
        Canvas canvas = Kit.Screen("Leaderboard", Layers.Menus);
        canvas.Backdrop();

        ScreenHeader header = canvas.Header("Leaderboard").AlongTop(156, Theme.StatusBarHeight);
        header.Image("laurel").Scaled(0.7f).At(-258, 0);
        // The negative x scale mirrors the laurel, so the two face each other around the title.
        header.Image("laurel").At(258, 0).Transform.LocalScale = new Vector2(-0.7f, 0.7f);
        TabButtonManager tabs = canvas.Tabs((LeaderboardScene.GlobalTab, "Global"), (LeaderboardScene.CountryTab, "Country"))
            .At(Anchor.Top, 0, -TabsTop);

        SceneObject body = canvas.Layer("Board").Fill(0, TabsTop + Theme.TouchHeight + Theme.Gap, 0, Theme.NavigationBarHeight);
        RecyclingList list = body.List(Theme.Step, new Insets(Theme.Margin, 0, Theme.Margin, Theme.Gap));
        LeaderboardItem pinned = LeaderboardItemLayout.Build(body.Layer("Me").AlongBottom(LeaderboardItem.ItemSize, 30, Theme.Gap));
        StackLayout loading = body.Column();
        loading.Spinner();
        loading.Label("Loading the ranking", color: Theme.QuietText);
        IconLabel empty = body.Illustration("spot_empty", "No ranking to show yet");

        // CountryText is the label of the second tab, so it depends on the order in which the tabs
        // were given above.
        LeaderboardScene screen = canvas.Add(new LeaderboardScene
        {
            Canvas = canvas,
            AnimatedUIs = [header.SlidesFrom(0, 48, delay: 0), tabs.Fades(0), body.Fades(0.1f)],
            ButtonManager = canvas.ButtonGroup(),
            TabButton = tabs,
            CountryText = tabs.ListButtons[1].Label,
            List = list,
            MeRankItem = pinned,
            Loading = loading.Object,
            EmptyNotice = empty.Object,
        });
        // Done last, as the handler needs the finished screen. The click has no sound of its own
        // because ClickMeUser plays one.
        pinned.Clickable().WithSound(null).OnClicked(screen.ClickMeUser);
        // Starts the parts in their hidden state, from which ShowUI makes them appear.
        screen.AnimatedUIs.SetDisappear();
        return screen;
    }
}
