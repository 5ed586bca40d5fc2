/*
 * Checks three displays that follow stored progress: the material counter, a shop item's progress
 * tile and an event tab. Each test fills in the component's parts by hand on a canvas from
 * KitSteps.NewScreen, changes the score, progress or win count and moves time on. Stored values
 * change at once while the display follows by animation, so the two are checked at different
 * moments.
 */
namespace ZelmKeys.Game.Tests;

public sealed class CounterTests
{
    [Fact]
    public void Bumps_in_quick_succession_leave_the_material_counter_in_its_place() => TestDevice.Run(host =>
    {
        host.BootToHome();
        IconLabel counter = KitSteps.NewScreen().Counter("material").At(0, 300);
        counter.Add(
            new MaterialScoreUI { Text = counter.Label, MaterialIcon = counter.Icon, MaterialScoreContainer = counter.Transform });
        // Each bump comes 0.1 s after the last, while the counter is still below its place. If a
        // bump took the current position as the one to return to, the counter would end below 300.
        for (int bump = 0; bump < 3; bump++)
        {
            ScoresManager.Instance.AddMaterialScore(2);
            host.Advance(0.1);
            Assert.True(counter.Transform.AnchoredPosition.Y < 300);
        }

        host.Advance(0.5);
        Assert.Equal(("6", 300), (counter.Label.Text, counter.Transform.AnchoredPosition.Y));
        Assert.Equal(Vector2.One, counter.Icon.Transform.LocalScale);
    });

    [Fact]
    public void A_progress_tile_stores_a_gain_at_once_and_reports_the_item_when_it_has_filled() => TestDevice.Run(host =>
    {
        host.Step();
        Canvas screen = KitSteps.NewScreen();
        ProgressionItem tile = screen.Add(new ProgressionItem
        {
            ItemPreview = screen.Card(),
            PreviewLocked = screen.Card(),
            ShineFx = screen.Box(),
            Collected = screen.Box(),
            Label = screen.Label(),
        });
        tile.SetData(new ShopItemData { Id = "cake", Price = 8 });
        // At a price of 8, a gain of 3 is 37.5%, shown cut down to 37%. A gain of 7 more stores
        // 10, past the price, but the label stops at 100%.
        foreach ((int gain, int stored, string text, bool isReached) in new[] { (3, 3, "37%", false), (7, 10, "100%", true) })
        {
            bool? answer = null;
            tile.IncreaseProgression(gain, reached => answer = reached, "fill");
            // The gain is stored before the bar moves; the answer is still null and comes within
            // the next 0.6 s.
            Assert.Equal((stored, null), (ShopManager.GetProgression("cake"), answer));
            host.Advance(0.6);
            Assert.Equal((text, isReached, !isReached), (tile.Label.Text, answer, tile.PreviewLocked.IsRunning));
        }
    });

    [Fact]
    public void An_event_tab_is_celebrated_at_the_first_home_after_it_unlocks() => TestDevice.Run(host =>
    {
        host.BootToHome();
        Canvas screen = KitSteps.NewScreen();
        // Built by hand with plain boxes as its parts. The clip's frame action does nothing, as
        // the test asks just whether the animator runs.
        TutorialEvent tab = screen.Add(new TutorialEvent
        {
            IconAnimator = screen.Box().Add(new FrameAnimator(new AnimationClip(TutorialEvent.ConfettiClip, 1, _ => { }))),
            IconEvent = screen.Box(),
            LockGr = screen.Box().Group(),
            MaskGr = screen.Box().Group(),
            MenuBarItem = Scene.FindAll<NavigationMenuBarItem>()[0],
            ToastEvent = parent => parent.Tooltip("Events are open").Object,
            OverlayCanvas = screen,
        });
        // Two wins leave the tab locked, the third unlocks it with confetti, and the fourth must
        // not celebrate again. Prepare leaves home first, so that each pass arrives there anew.
        foreach ((int wins, bool celebrates, bool endsLocked) in new[] { (2, false, true), (3, true, false), (4, false, false) })
        {
            host.Prepare();
            Prefs.SetInt(TrackCounter.BuildKey(SongEvent.song_end), wins);
            StatesManager.Instance.ChangeToHome(resetGame: true);
            Assert.Equal(celebrates, tab.IconAnimator.IsRunning);
            // Waits out the celebration, since the lock is judged by how it ends.
            host.Advance(5);
            Assert.Equal((endsLocked, true), (tab.LockGr.IsRunning, tab.IconEvent.IsActive));
        }
    });
}
