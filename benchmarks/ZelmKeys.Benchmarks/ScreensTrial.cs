/*
 * Opens screen after screen in one running game and gives each one's longest frame, from the
 * opening until 1.2 s later. A handler on the window keeps the running maximum, which Open sets to
 * zero before its action and gives afterwards. Visit also returns home, so its screens do not
 * depend on each other; the steps of play use Open alone, each starting where the one before
 * ended.
 */
namespace ZelmKeys.Benchmarks;

/// <summary>Opens each screen for the first time, and gives the longest frame of its coming in, by its name.</summary>
internal static class ScreensTrial
{
    private const double SettlingSeconds = 1.2;

    public static void Measure(MeasuredWindow window, HeadlessHost host)
    {
        host.ReachHome();
        // Lets home come to rest first, so that its own coming in does not run on into the first
        // screen's figure.
        host.Advance(SettlingSeconds);
        double longest = 0;
        window.FrameEnded += frame => longest = Math.Max(longest, frame.Whole);

        Visit("songs", () => CanvasMenuGameplay.Instance.OpenSongList());
        Visit("singers", () => CanvasMenuGameplay.Instance.OpenInventory(TypePad.Man, focus: true));
        Visit("themes", CanvasMenuGameplay.Instance.OpenTheme);
        // The assertion turns a refused change into a failure; otherwise home's frames would be
        // given as the halls'.
        Visit("halls", () => Assert.True(States.ChangeToStage()));
        Visit("settings", () => host.Choose(ButtonID.Settings));
        Visit("profile", () => PopupManager.ShowUserProfile());
        Visit("profile editor", () => PopupManager.ShowEditUserProfile());
        Visit("reward path", () => ScreenManager.ShowRewardProgression(null));
        Visit("leaderboard", () => ScreenManager.ShowLeaderboardScreen());
        Visit("duel", () => PopupManager.ShowRhythmDuelPopup(null, null));
        Visit("play modes", () => PopupManager.ShowPlayModeSelectionPopup());
        Visit("not enough coins", () => PopupManager.ShowNotEnoughCoinPopup(100));
        Visit("rating", () => PopupManager.ShowRate());

        var player = new ScriptedPlayer(host);
        // From here the order is fixed: play needs the action phase, reviving needs a lost song,
        // and the result follows from skipping the revival.
        Open("action phase", () => host.Prepare());
        Open("play", player.Start);
        Open("revive", player.Lose);
        Open("result", () => host.Choose(ButtonID.Skip));
        // Starts a second song, so that there is one to pause. This happens outside Open, so its
        // frames enter no figure.
        host.Choose(ButtonID.Replay);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        Open("pause", () => host.Choose(ButtonID.Pause));

        void Open(string name, Action open)
        {
            // Drops the frames since the last figure, such as those of returning home or
            // replaying.
            longest = 0;
            try
            {
                open();
                host.Advance(SettlingSeconds);
            }
            catch (Exception exception)
            {
                // Names the screen in the failure and ends the trial; the screens before it have
                // already been given.
                throw new InvalidOperationException($"On opening {name}, {exception.GetType().Name}: {exception.Message}", exception);
            }

            Trial.Give(name, longest);
        }

        void Visit(string name, Action open)
        {
            Open(name, open);
            // Comes after the figure is given, so the way back is not counted.
            host.ReturnHome();
        }
    }
}
