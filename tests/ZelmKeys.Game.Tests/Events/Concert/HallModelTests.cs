/*
 * Tests the concert halls that are built from materials, through the Halls container and what it
 * stores as completed halls, parts and left-over materials. BootBuilder starts the game at a
 * chosen point of that progress. A pour is stored and paid within the call, and the screen then
 * replays it until the callback runs, so several tests cut the replay short by quitting or
 * changing screens and check that nothing is lost or paid twice. The others cover themes, the
 * tutorial and a reloaded scene.
 */
using static ZelmKeys.Game.Tests.HallSteps;

namespace ZelmKeys.Game.Tests;

public sealed class HallModelTests
{
    /// <summary>
    /// Weights 1, 1, 2 split 300 into quarters of 75. Beside a weight of 1000 the first part's
    /// share is about 0.3 and is raised to 1, leaving 299 for the other. A need of 0 still costs
    /// each part 1.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1, 2 }, 300, new[] { 75, 75, 150 })]
    [InlineData(new float[] { 1, 1000 }, 300, new[] { 1, 299 })]
    [InlineData(new float[] { 1, 1 }, 0, new[] { 1, 1 })]
    public void Parts_share_the_need_by_weight_and_take_at_least_one(float[] weights, float need, int[] expected) =>
        Assert.Equal(expected, ConcertHallObject.ShareMaterials(weights, need));

    [Fact]
    public void Every_hall_has_five_parts_a_price_a_preview_and_a_stage() => TestDevice.Run(host =>
    {
        host.BootBuilder();
        Assert.Equal(5, Halls.GetListConcertHalls().Count);
        foreach (ConcertHallCard card in Halls.GetListConcertHalls())
        {
            Assert.Equal(5, Resources.Load<ConcertHallTemplate>(card.ConcertHallBuildObject)?.Build(card, Halls).Parts.Count);
            Assert.Equal(card.RewardAmount, card.CompletionCoins);
            Assert.NotEmpty(RigData.Load(card.FullPreviewAnimData)?.Animations ?? []);
            Assert.NotNull(card.BuildSoundClip);

            // Selecting a theme loads its stage in the background, so the test waits for the stage
            // to change before counting its parts.
            ItemInventoryManager.SetThemeByConcertHallId(card.Id, unlock: true, select: true);
            ConcertStageThemeContainer stages = Scene.FindAll<ConcertStageThemeContainer>().Single();
            host.AwaitOutside(() => stages.CurrentStageTheme?.ConcertHallId == card.Id);
            Assert.Equal(5, stages.CurrentStageTheme?.ComponentGos.Count);
            Assert.Equal(card.Id, Scene.FindAll<GameBackground>().Single().CurrentObjects?.StageConcertHallId);
        }
    });

    /// <summary>
    /// The first parts need 50, 50 and 66, and 10 materials are already stored. Pouring 166 makes
    /// 176, which completes three parts and leaves 10; the fourth needs 66, so 56 are missing. The
    /// replay takes longer the more is poured.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 40, 0.5)]
    [InlineData(25, 0, 35, 15, 1.5)]
    [InlineData(40, 1, 0, 50, 2.1)]
    [InlineData(166, 3, 10, 56, 6.5)]
    public void A_pour_is_stored_at_once_and_replayed_while_the_counter_runs_down(
        int amount, int parts, int materials, int missing, double seconds) =>
        TestDevice.Run(host =>
        {
            host.BootBuilder(materials: 10);
            ScoresManager.Instance.UpdateMaterialScore(amount);
            bool? completed = null;
            double start = Time.Now;

            Halls.FillMaterialsCurrentConcertHall(amount, result => completed = result);
            // Checked before a single frame has run: progress is stored by the call itself, and
            // the animation only catches up with it.
            Assert.Equal((0, parts, materials), Stored);
            Assert.Equal(parts, StageTheme.GetStageCompletedComponents("Bandstand"));

            host.RunUntil(() => completed is not null);
            Assert.False(completed);
            Assert.Equal(seconds, Time.Now - start, tolerance: 0.15);
            Assert.Equal(0, ScoresManager.Instance.MaterialScore);
            Assert.Equal($"{missing}", Halls.FillTooltip.NumberTxt.Text);
            // The part being worked on is visible besides the finished ones, but is not shown as
            // completed.
            Assert.Equal(parts + 1, Halls.CurrentConcertHall?.Parts.Count(part => part.Object.IsActive));
            Assert.Equal(parts, Halls.CurrentConcertHall?.Parts.Count(part => part.ShowCompleted));
        });

    [Fact]
    public void Quitting_as_a_hall_completes_keeps_its_coins_and_leaves_the_next_one_empty()
    {
        using var device = new TestDevice();
        int before = 0;
        device.Launch(host =>
        {
            host.BootBuilder(parts: 4);
            before = Coins;
            // The run ends straight after the call, before any replay. The next start must find
            // one hall done, its 200 coins paid and the surplus not carried over into the next
            // hall.
            Halls.FillMaterialsCurrentConcertHall(1000, _ => { });
        });
        device.Launch(host =>
        {
            host.Boot();
            Assert.Equal((1, 0, 0), Stored);
            Assert.Equal(before + 200, Coins);
            Assert.Equal("JazzClub", Halls.CurrentConcertHall?.Card.Id);
            Assert.Equal(5, StageTheme.GetStageCompletedComponents("Bandstand"));
        });
    }

    [Theory]
    [InlineData(0, 200, "JazzClub", false)]
    [InlineData(4, 600, "StarDome", true)]
    public void A_completing_pour_that_is_interrupted_pays_once_and_moves_on(int built, int reward, string shown, bool isFinished) =>
        TestDevice.Run(host =>
        {
            host.BootBuilder(built, parts: 3);
            int before = Coins;
            // The callback belongs to the replay, so it must not run once leaving the build screen
            // has dropped it.
            Halls.FillMaterialsCurrentConcertHall(5000, _ => Assert.Fail("The replay was dropped."));
            host.Advance(0.5);
            host.OpenHallList();
            Assert.False(SoundManager.IsPlaying());
            StatesManager.Instance.ChangeToHome(resetGame: false);
            host.Advance(5);

            Assert.Equal((shown, isFinished), (Halls.CurrentConcertHall?.Card.Id, Halls.IsCompletedSetup));
            Assert.Equal(!isFinished, ConcertHallContainer.CanBeBuild());
            // After the last hall a further 5000 must change nothing, while in an unfinished game
            // 1 is too little to finish a part. Either way the reward has been paid once and the
            // count has risen by one.
            Halls.FillMaterialsCurrentConcertHall(isFinished ? 5000 : 1, _ => { });
            Assert.Equal((before + reward, built + 1), (Coins, Stored.Halls));
        });

    [Fact]
    public void Materials_beyond_a_need_that_has_shrunk_flow_into_the_next_parts() => TestDevice.Run(host =>
    {
        // 120 covers two parts of 50, and the remaining 20 go towards the third part's 66, which
        // leaves 46.
        host.BootBuilder(materials: 120);
        Assert.Equal((0, 2, 20), Stored);
        Assert.Equal(46, Halls.ComponentNeedMaterials);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_themes_of_halls_built_earlier_are_handed_out_only_once(bool hasMigrated) => TestDevice.Run(host =>
    {
        // The flag stands for a hand-out that has already happened, and it must be set before
        // booting because the hand-out takes place during the start.
        if (hasMigrated)
        {
            Prefs.SetInt("Migrate.ThemeConcert", 1);
        }

        host.BootBuilder(halls: 2);
        // The first two halls are built, so their themes are given unless the flag is set. The
        // third, now under construction, is unlocked either way, and the theme in use stays
        // Default.
        Assert.Equal(
            [!hasMigrated, !hasMigrated, true, false, false],
            Halls.GetListConcertHalls().Select(hall => ItemInventoryManager.IsThemeUnlocked(hall.Id)));
        Assert.Equal(hasMigrated ? 0 : 5, StageTheme.GetStageCompletedComponents("JazzClub"));
        Assert.Equal("Default", ItemInventoryManager.CurrentTheme?.Id);
    });

    [Fact]
    public void A_scene_that_woke_in_the_tutorial_has_a_hall_on_the_build_screen() => TestDevice.Run(host =>
    {
        host.Boot();
        host.Step();
        // No hall is made while the tutorial is pending, so going to the build screen later has to
        // create it.
        Assert.Null(Halls.CurrentConcertHall);

        SongManager.FinishTutorial();
        host.PlayAudioAlone();
        StatesManager.Instance.ChangeGameState(GameState.Complete);
        Assert.True(StatesManager.Instance.ChangeToBuildConcertHall());
        Assert.True(Halls.CurrentConcertHall?.Object.IsActiveInScene);
    });

    [Fact]
    public void The_hall_is_back_after_the_scene_is_reloaded_at_home() => TestDevice.Run(host =>
    {
        host.BootBuilder(songs: 0);
        ConcertHallContainer first = Halls;
        StatesManager.Instance.ReloadScene();
        host.Advance(1);
        // Halls must now give the new scene's container, which is why the old one was kept for
        // comparison. With no songs played, the new one must come up locked and without its
        // tooltip.
        Assert.NotSame(first, Halls);
        Assert.True(Halls.LockObj.IsActive);
        Assert.False(Halls.FillTooltip.Object.IsActive);
    });
}
