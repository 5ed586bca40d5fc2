using static ZelmKeys.Game.Tests.HallSteps;
using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Game.Tests;

/// <summary>
/// The bricks of a win and a video's multiplier, kept however the game ends: a kill is the data folder as it stands at
/// that moment, copied to a device of its own, with nothing written after.
/// </summary>
public sealed class KeptLootTests
{
    public enum Ending
    {
        KilledAsItEnds,
        KilledOnTheResult,
        QuitOnTheBuildScreen,
        PouredByNext,
        Replayed,
        LeftForHome,
    }

    private const int Collected = 10;

    /// <summary>
    /// A first win once building has opened owes its bricks, the bonus included, to the hall. Next pours them; a game
    /// ended before that pours them at the next start, and never again; Replay and Home forgo them, as they always have.
    /// A killed game, once started again, holds all that the same game quit as a player quits it holds, to the last value.
    /// </summary>
    [Theory]
    [InlineData(Ending.KilledAsItEnds, true)]
    [InlineData(Ending.KilledOnTheResult, true)]
    [InlineData(Ending.QuitOnTheBuildScreen, true)]
    [InlineData(Ending.PouredByNext, true)]
    [InlineData(Ending.Replayed, false)]
    [InlineData(Ending.LeftForHome, false)]
    public void A_first_win_owes_its_bricks_to_the_hall_which_gets_them_once(Ending ending, bool isPoured)
    {
        using var device = new TestDevice();
        using var killed = new TestDevice();
        int bonus = 0;
        device.Launch(host =>
        {
            // Killed within the frame that ends the play, once the state machine has announced it.
            WinFirstTime(host, atTheEnd: ending == Ending.KilledAsItEnds ? () => device.CopyFilesTo(killed) : null);
            bonus = PlayRecord.Last.BonusMaterials;
            host.RunUntil(() => Offered(ButtonID.Next) is not null);
            Leave(host, ending, device, killed);
        });

        Assert.True(bonus > 0, "A first win brings a bonus.");
        bool isKilled = ending is Ending.KilledAsItEnds or Ending.KilledOnTheResult;
        int expected = isPoured ? Collected + bonus : 0;
        foreach (TestDevice relaunched in isKilled ? [killed, device] : (TestDevice[])[device])
        {
            for (int start = 1; start <= 2; start++)
            {
                relaunched.Launch(host =>
                {
                    host.BootPastTutorial();
                    host.Advance(3);
                    Assert.Equal((start, expected, 0), (start, Poured, ConcertHallProgress.GetMaterialsOwed()));
                });
            }
        }

        if (isKilled)
        {
            AssertKeptAsQuit(killed, device);
        }
    }

    /// <summary>
    /// The multiplier's share is paid as soon as the video says the reward is earned: a game ended while it still shows
    /// "Collect" keeps the extra coins and the multiplied bricks owed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_watched_to_its_end_keeps_its_reward_before_it_is_collected(bool isKilled)
    {
        using var device = new TestDevice();
        using var killed = new TestDevice();
        (int Coins, int Bonus) won = (0, 0);
        device.Launch(host =>
        {
            WinFirstTime(host);
            won = (PlayRecord.Last.Coins, PlayRecord.Last.BonusMaterials);

            // A hall of the usual size, which the tripled bricks do not finish.
            SettingManager.SetInt(SettingName.BaseMaterialsNumber, SettingManager.GetIntDefault(SettingName.BaseMaterialsNumber));
            host.RunUntil(() => Offered(ButtonID.GachaMultiply) is not null);
            Assert.Equal(3, Scene.FindAll<SpinMaterial>().Single().GetX());
            host.Choose(ButtonID.GachaMultiply);
            AdCard card = host.AwaitAd();
            host.RunUntil(() => card.MainButton.IsEnabled);
            if (isKilled)
            {
                device.CopyFilesTo(killed);
            }
        });

        foreach (TestDevice relaunched in isKilled ? [killed, device] : (TestDevice[])[device])
        {
            relaunched.Launch(host =>
            {
                host.BootPastTutorial();
                host.Advance(3);
                Assert.Equal((won.Coins * 3, 3 * (Collected + won.Bonus)), (Coins, Poured));
            });
        }

        if (isKilled)
        {
            AssertKeptAsQuit(killed, device);
        }
    }

    /// <summary>
    /// Fails unless a game killed and started again holds every value that the same game quit at that moment holds once
    /// started again, and nothing more, whatever the play earned. The quit game may have gone on to show an advert, and
    /// each copy started at its own time.
    /// </summary>
    private static void AssertKeptAsQuit(TestDevice killed, TestDevice quit)
    {
        string[] differences = StoredState.Of(killed.DataFolder).DifferencesFrom(StoredState.Of(quit.DataFolder), StoredState.IsAboutStartsOrAdverts);
        Assert.True(differences.Length == 0, string.Join('\n', differences));
    }

    /// <summary>Wins the default song for the first time, with building opened by two songs before.</summary>
    /// <param name="atTheEnd">Runs in the frame that ends the play, once the end has been announced.</param>
    private static void WinFirstTime(HeadlessHost host, Action? atTheEnd = null)
    {
        host.BootBuilder();
        host.Prepare();
        host.PlayAudioAlone();
        ScoresManager.Instance.AddMaterialScore(Collected);
        StatesManager.Instance.OnSongEnd();
        atTheEnd?.Invoke();
        host.Step();
    }

    private static void Leave(HeadlessHost host, Ending ending, TestDevice device, TestDevice killed)
    {
        switch (ending)
        {
            case Ending.KilledOnTheResult:
                device.CopyFilesTo(killed);
                break;
            case Ending.QuitOnTheBuildScreen:
                host.Choose(ButtonID.Next);
                host.RunUntilState(GameState.BuildConcertHall);
                break;
            case Ending.PouredByNext:
                host.Choose(ButtonID.Next);
                host.RunUntilState(GameState.BuildConcertHall);
                host.Advance(1);
                host.TapReachable("Build");
                host.RunUntilState(GameState.Home);
                break;
            case Ending.Replayed:
                host.Choose(ButtonID.Replay);
                host.Advance(1);
                break;
            case Ending.LeftForHome:
                host.Choose(ButtonID.Home);
                host.Advance(1);
                break;
        }
    }
}
