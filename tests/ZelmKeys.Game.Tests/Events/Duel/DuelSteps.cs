namespace ZelmKeys.Game.Tests;

/// <summary>Steps through the rhythm duel's screens.</summary>
internal static class DuelSteps
{
    public const int StageSeconds = 900;

    public static RhythmDuelPopup DuelPopup => Assert.IsType<RhythmDuelPopup>(Scene.Find<RhythmDuelPopup>());

    public static RhythmDuelButton DuelButton => Assert.IsType<RhythmDuelButton>(Scene.Find<RhythmDuelButton>());

    /// <summary>Starts at home, for a player who has read the duel's explanation.</summary>
    public static void BootForDuel(this HeadlessHost host, int stars = RhythmDuelEventManager.StarToUnlock)
    {
        Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Star), stars);
        TutorialRhythmDuelPopup.SetShownRhythmDuelTutorial();
        host.BootPastTutorial();
        host.Advance(1);
    }

    /// <summary>Taps, and waits until what opens has settled and a tick has passed.</summary>
    public static void TapAndWait(this HeadlessHost host, Component widget)
    {
        Assert.True(widget.Object.IsActiveInScene, $"{widget.Object.Name} is not shown.");
        host.Tap(widget);
        host.Advance(2.5);
    }

    /// <summary>Lets time pass at a stroke, and then a tick.</summary>
    public static void SkipTime(this HeadlessHost host, double seconds)
    {
        host.Stall(seconds);
        host.Advance(2);
    }

    public static void EarnNotes(int notes) => CurrencyManager.AddCurrency(CurrencyType.RhythmToken, notes, update: false);

    /// <summary>Joins the next stage in the open popup, and outscores anybody.</summary>
    public static void WinStage(this HeadlessHost host)
    {
        host.TapAndWait(DuelPopup.JoinButton);
        EarnNotes(120);
        host.SkipTime(StageSeconds);
    }
}
