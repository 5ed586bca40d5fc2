using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Benchmarks;

/// <summary>The ways home that the trials share.</summary>
internal static class HomeSteps
{
    private const int MostPresses = 30;

    private static bool IsHomeOpen => State == GameState.Home && Offered(ButtonID.Settings) is not null;

    /// <summary>Starts the game for a player who has seen every introduction, until home takes a press on a button.</summary>
    public static void ReachHome(this HeadlessHost host)
    {
        Array.ForEach(Enum.GetValues<TutorialID>(), TutorialUI.SetTutorialPassed);
        Array.ForEach(Enum.GetValues<BoosterType>(), BoosterManager.SetShownFreeBooster);
        ConcertCoreLoopPopup.SetShownCoreLoopConcertTutorial();
        TutorialRhythmDuelPopup.SetShownRhythmDuelTutorial();
        host.BootPastTutorial();
        host.RunUntil(() => IsHomeOpen);
    }

    /// <summary>Closes whatever lies over home.</summary>
    public static void ReturnHome(this HeadlessHost host)
    {
        for (int presses = 0; !IsHomeOpen; presses++)
        {
            Assert.True(presses < MostPresses, $"Nothing leads home from {State}.");
            ButtonBase? home = State == GameState.Home ? null : Offered(ButtonID.Home);
            if ((home ?? Offered(ButtonID.Next) ?? Offered(ButtonID.Claim)) is { } button)
            {
                host.Tap(button);
            }
            else
            {
                host.PressKey(presses % 2 == 0 ? Key.Escape : Key.Enter);
            }

            host.Advance(0.7);
        }
    }
}
