/*
 * Checks on real screens that the banner hides no button a player could press. Each test opens
 * menus or moves through a song, calls AssertClear while the banner should be up, and then checks
 * that it goes away with the screen where that applies. The banner must have loaded first, or
 * AssertClear fails at once.
 */
namespace ZelmKeys.Game.Tests;

/// <summary>The banner lies above everything, so a screen that asks for it must keep its own controls clear.</summary>
public sealed class BannerTests
{
    [Fact]
    public void It_covers_no_control_of_the_menus() => TestDevice.Run(host =>
    {
        host.BootBuilder(materials: 13);
        host.LoadAds();
        Action[] openers =
        [
            host.OpenConcertMenu,
            () => PopupManager.ShowNotice("Notice", "A short message."),
            () => PopupManager.ShowNotEnoughCoinPopup(500),
            () => PopupManager.ShowNotEnoughStarPopup(),
            () => PopupManager.ShowComingSoonEventPopup(),
            () => PopupManager.ShowIntroduceFreeBooster(BoosterType.Magnet, 3, null, null),
            () => host.Choose(ButtonID.Settings),
        ];
        // The screens run one after another in a single game, so Escape must close each and bring
        // the banner down before the next opens.
        foreach (Action open in openers)
        {
            open();
            AssertClear(host);
            host.PressKey(Key.Escape);
            host.Advance(1.5);
            Assert.False(host.IsBannerUp());
        }
    });

    [Fact]
    public void It_covers_no_control_of_a_play() => TestDevice.Run(host =>
    {
        host.StartSong();
        host.Choose(ButtonID.Pause);
        AssertClear(host);

        host.Choose(ButtonID.Resume);
        host.Step(2);
        Assert.False(host.IsBannerUp());

        host.RunUntilState(GameState.Playing);
        host.WinAtOnce();
        host.RunUntil(() => PlayScreenSteps.Offered(ButtonID.Replay) is not null);
        AssertClear(host);
    });

    /// <summary>
    /// The banner is hidden during the search because it would otherwise take the hit itself. A
    /// button counts as covered only if a press in the middle of the overlap would reach it.
    /// </summary>
    private static void AssertClear(HeadlessHost host)
    {
        host.Advance(2);
        Assert.True(host.IsBannerUp());
        BannerCard banner = Scene.FindAll<BannerCard>().Single();
        Rect area = banner.Face.Transform.WorldRect;

        // What is as wide as the screen is a scrim or a backdrop, which can be pressed elsewhere.
        banner.Window.SetActive(false);
        IEnumerable<Button> covered = Scene.FindAll<Button>().Where(button =>
            button.IsUsable && button.Transform.WorldRect is { Width: < Viewport.Width } rect && rect.Overlaps(area)
            && Raycaster.TargetAt(rect.Intersect(area).Center) == button.Object);
        // The query is lazy and runs here, so this line must stay ahead of switching the banner
        // back on. Names and positions make a failure readable.
        Assert.Empty(covered.Select(button => $"{button.Object.Name} at {button.Transform.WorldRect.Center}"));
        banner.Window.SetActive(true);
    }
}
