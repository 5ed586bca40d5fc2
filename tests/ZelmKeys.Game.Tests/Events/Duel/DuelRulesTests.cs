/*
 * Checks the rhythm duel's rules: its clock texts, the draw of an opponent, the unlocking by
 * stars, and who wins. The first two need no running game and call the code directly, while the
 * others boot one on a test device. Two tests launch the same device several times and move its
 * clock in between, so what they find afterwards must have come from disk. Scores follow from
 * time, so the device's clock has to be set before the next launch.
 */
using System.Text.Json;
using static ZelmKeys.Game.Tests.DuelSteps;
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Game.Tests;

public sealed class DuelRulesTests
{
    private const string OpponentFile = "Rhythm-duel-data/virtual_user.json";

    /// <summary>
    /// Parts that are zero are left out, and at most two are shown. 11,109 seconds are 3 h, 5 min
    /// and 9 s, so the seconds are dropped, and 86,460 are a day and a minute with no hours
    /// between. A negative time loses its sign. With keepsSeconds, zero seconds are still written
    /// if there is room for them.
    /// </summary>
    [Theory]
    [InlineData(11_109, "3h 05m", "3h 05m")]
    [InlineData(7200, "2h", "2h 00s")]
    [InlineData(-42, "42s", "42s")]
    [InlineData(86_460, "1d 01m", "1d 01m")]
    [InlineData(0, "", "0s")]
    public void A_clock_shows_its_first_two_parts(int seconds, string plain, string onTheButton)
    {
        Assert.Equal(plain, DuelTime.ConvertToFormattedTime(seconds, 2));
        Assert.Equal(onTheButton, DuelTime.ConvertToFormattedTime(seconds, 2, keepsSeconds: true));
    }

    /// <summary>
    /// A roll takes the first entry whose running total exceeds it. Chances of 30 and 50 put 0 to
    /// 29 in the first, 30 to 79 in the second and 80 upwards past the end, which means Hard,
    /// Playhard or no notes. The pace totals are 20 and 31, so 29 and 30 both give Medium.
    /// </summary>
    [Theory]
    [InlineData(29, 10, DifficultyType.Easy, HardworkingType.Medium)]
    [InlineData(30, 5, DifficultyType.Medium, HardworkingType.Medium)]
    [InlineData(80, 0, DifficultyType.Hard, HardworkingType.Playhard)]
    public void A_roll_falls_into_the_chances_in_their_order(int roll, int notes, DifficultyType difficulty, HardworkingType pace)
    {
        var stage = new Stage
        {
            DifficultyPercentages = [new(default, 30), new(default, 50)],
            HardWorkingPercentages = [new(default, 20), new(default, 11)],
        };

        Assert.Equal((difficulty, pace), stage.Draw(roll));
        Assert.Equal(notes, VirtualUser.GetRandomNotes(roll, [new(10, 30), new(5, 50)]));
    }

    [Fact]
    public void Every_opponent_can_score_and_three_songs_beat_any_in_the_first_stage() => TestDevice.Run(host =>
    {
        Duel.Initialize();
        VirtualUserConfig config = Duel.VirtualUserConfig;
        List<Hardworking> paces = config.HardworkingConfigs.HardworkingDataConfigs;
        DifficultyConfig profile = config.ResultParamConfig.Profiles
            .Single(entry => entry.DifficultyConfig.Key == UserType.ProfessionalUser).DifficultyConfig.Value;

        Assert.Equal([900, 900, 900], Duel.StageConfig.Stages.Select(stage => stage.TimeDuration));
        // Goes through all 100 rolls, so no opponent that a stage can draw is missed.
        Assert.All(Duel.StageConfig.Stages, stage => Assert.All(Enumerable.Range(0, 100).Select(stage.Draw), drawn =>
        {
            int shortestPause = paces.Single(pace => pace.HardworkingType == drawn.Pace).MinCappingTime;
            int bestStep = profile.Difficulty.Single(entry => entry.Key == drawn.Difficulty).Value.Max(outcome => outcome.Notes);
            Assert.NotEmpty(config.VirtualUserProfiles[(int)drawn.Difficulty].Value);
            // The whole division counts the steps that fit in a stage at the shortest pause, and
            // each is taken to bring the most notes. The limit of 29 lets 30 notes win the first
            // stage, and 119 lets the 120 that WinStage earns win any.
            Assert.InRange(StageSeconds / shortestPause * bestStep, 1, stage.Index == 1 ? 29 : 119);
        }));
    });

    /// <summary>
    /// The first check happens during boot. Nine stars pass it, but a player who had 8 then needs
    /// the full 12, so 11 are still too few.
    /// </summary>
    [Theory]
    [InlineData(9, 9, true)]
    [InlineData(8, 11, false)]
    [InlineData(8, 12, true)]
    public void Nine_stars_unlock_only_at_the_first_check(int first, int later, bool isUnlocked) => TestDevice.Run(host =>
    {
        host.BootForDuel(first);
        CurrencyManager.AddCurrency(CurrencyType.Star, later - first, update: false);
        DuelButton.RefreshButton();

        Assert.Equal(isUnlocked, Duel.IsUnlockedRhythmDuel());
        Assert.Equal(!isUnlocked, DuelButton.Progression.IsActive);
        Assert.StartsWith($"{later}/12", DuelButton.ProgressionText.Text, StringComparison.Ordinal);
    });

    /// <summary>
    /// The opponent gains 2 notes every 10 seconds, which makes 90 steps and 180 notes in a stage
    /// of 900 seconds. The player's 180 only tie and lose, and 181 win.
    /// </summary>
    [Theory]
    [InlineData(180, "lose")]
    [InlineData(181, "win")]
    public void The_opponent_scores_across_a_relaunch_up_to_the_end_of_the_stage_and_wins_a_tie(int notes, string result)
    {
        using var device = new TestDevice();
        device.Launch(host =>
        {
            // Unlocked only as home is reached, so this also shows that the opponent is saved without a relaunch first.
            host.BootForDuel();
            Duel.SetupStage("home");
            Duel.VirtualUser.Hardworking = new(HardworkingType.Playhard, 10, 11);
            Duel.VirtualUser.ResultParam.DifficultyConfig.Value.Difficulty[0] = new(DifficultyType.Easy, [new(2, 100)]);
            Duel.VirtualUser.TimeAddNotes = Duel.GetStageJoinTime().AddSeconds(10);
            EarnNotes(notes);
            host.SkipTime(100);
            host.TapAndWait(DuelButton);
            // About 104 seconds have passed, so ten steps of 2 notes are in.
            Assert.Equal("20", DuelPopup.Scoreboard.TxtCountToken2.Text);
        });

        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(device.PathOf(OpponentFile)));
        // Enum values are saved as numbers, and Playhard is 2.
        Assert.Equal(2, file.RootElement.GetProperty("hardworking").GetProperty("hardworkingType").GetInt32());
        Assert.Equal(1, file.RootElement.GetProperty("resultParam").GetProperty("difficultyConfig").GetProperty("key").GetInt32());

        // Three hours is far past the end of the stage, yet the score logged below stops at 180.
        device.Clock = device.Clock.AddHours(3);
        device.Launch(host =>
        {
            host.BootForDuel();
            Journal.Entry logged = Assert.Single(Journal.All("rhythm_duel_result"));
            Assert.Equal((result, "180"), (logged["result"], logged["opponent_notes_count"]));
            Assert.Equal(result == "win", Duel.IsChestWaiting);
        });
    }

    [Fact]
    public void An_unreadable_opponent_scores_nothing_and_a_new_day_clears_the_notes_before_home()
    {
        using var device = new TestDevice();
        device.Launch(host =>
        {
            host.BootForDuel();
            Duel.SetupStage("home");
            EarnNotes(10);
        });

        // Spoils the saved opponent while the stage is still running, as the clock has not moved
        // since the last launch. The player's 10 notes then beat an opponent stuck at 0.
        device.Write(OpponentFile, "{ not json");
        device.Launch(host =>
        {
            host.BootForDuel();
            host.SkipTime(StageSeconds);
            Assert.Equal(("???", "0"), (DuelPopup.Scoreboard.AvatarUser2.NameUser.Text, DuelPopup.Scoreboard.TxtCountToken2.Text));
            Assert.True(Duel.IsChestWaiting && Duel.ShowRhythmDuelPopupReward);
        });

        device.Clock = device.Clock.AddDays(1);
        device.Launch(host =>
        {
            host.BootForDuel();
            // Checked straight after boot, without opening the popup, so the new day must have
            // been noticed on the way to home.
            Assert.Equal((0, 0), (Duel.CurrentStageIndex, Duel.UserNotes));
            Assert.False(Duel.IsStageCanClaimReward(1) || Duel.ShowRhythmDuelPopupReward);
        });
    }
}
