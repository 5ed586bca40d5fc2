namespace ZelmKeys.Game.Tests;

/// <summary>Steps through the concert halls. The first one pays 200 coins.</summary>
internal static class HallSteps
{
    public const string HallsKey = "ConcertHall.LanternRoad.Completed_ConcertHalls";
    public const string PartsKey = "ConcertHall.LanternRoad.Completed_Components";
    public const string MaterialsKey = "ConcertHall.LanternRoad.filled_materials_at_component";

    public static ConcertHallContainer Halls => ConcertHallContainer.Instance;

    public static ConcertActionMenu Menu => ConcertHallActionCanvas.Instance.ActionMenu;

    public static BuildConcertHallScreen BuildScreen => Scene.FindAll<BuildConcertHallScreen>().Single();

    public static (int Halls, int Parts, int Materials) Stored =>
        (Prefs.GetInt(HallsKey), Prefs.GetInt(PartsKey), Prefs.GetInt(MaterialsKey));

    /// <summary>The materials poured into the first hall so far.</summary>
    public static int Poured =>
        Stored.Halls > 0 ? throw new InvalidOperationException("The first hall is finished.")
            : (Halls.CurrentConcertHall?.Parts.Take(Stored.Parts).Sum(part => part.RequiredMaterialNumber) ?? 0) + Stored.Materials;

    /// <summary>Makes the first hall's parts take 50, 50, 66, 66 and 66 materials.</summary>
    public static void UseSmallHalls() => SettingManager.SetInt(SettingName.BaseMaterialsNumber, 50);

    /// <summary>Starts the game at home, with small halls, for a player who has built so far.</summary>
    public static void BootBuilder(this HeadlessHost host, int halls = 0, int parts = 0, int materials = 0, int songs = 2)
    {
        Prefs.SetInt(TrackCounter.BuildKey(SongEvent.song_end), songs);
        UseSmallHalls();
        Prefs.SetInt(HallsKey, halls);
        Prefs.SetInt(PartsKey, parts);
        Prefs.SetInt(MaterialsKey, materials);
        host.BootPastTutorial();

        // Keeps the reward path from coming between the build screen and home.
        foreach (SongInfo song in SongManager.GetListSongs())
        {
            SongManager.SetSongReceivedReward(song.Id);
        }

        host.Advance(1);
    }

    public static void OpenConcertMenu(this HeadlessHost host)
    {
        host.Tap(Scene.FindAll<HallPlate>().Single());
        host.Advance(1);
    }

    /// <summary>Wins a song and goes on from its result, with so many materials in hand.</summary>
    public static void EnterBuildScreen(this HeadlessHost host, int materials)
    {
        host.Prepare();
        host.PlayAudioAlone();
        host.WinAtOnce();
        host.Choose(ButtonID.Next);
        host.RunUntilState(GameState.BuildConcertHall);
        Owe(materials);
        host.Advance(1);
    }

    /// <summary>Has the last play owe the hall these materials, in place of what it earned.</summary>
    public static void Owe(int materials)
    {
        ConcertHallProgress.SetMaterialsOwed(materials);
        ScoresManager.Instance.UpdateMaterialScore(materials);
    }

    public static void OpenHallList(this HeadlessHost host)
    {
        ConcertCoreLoopPopup.SetShownCoreLoopConcertTutorial();
        Assert.True(StatesManager.Instance.ChangeToStage());
        host.Advance(1);
    }

    /// <summary>Taps the one button with this text that a finger can reach.</summary>
    public static void TapReachable(this HeadlessHost host, string text)
    {
        host.Tap(Scene.FindAll<KitButton>().Single(button => button.Label.Text == text && button.IsInReach()));
        host.Step();
    }

    public static void ClaimHallReward(this HeadlessHost host)
    {
        host.RunUntil(() => Scene.Find<RewardsPopup>() is { IsOpen: true });
        host.Advance(1.5);
        host.TapReachable("Claim");
        host.Advance(1.2);
    }
}
