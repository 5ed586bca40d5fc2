namespace ZelmKeys.Game.Tests;

/// <summary>Steps that put the real game into a play without going through its screens.</summary>
internal static class PlaySteps
{
    /// <summary>The densest song, and the stage that covers the most pixels: a fully built hall.</summary>
    public const string DensestSong = "TurkishMarch";
    public const string BusiestHall = "Pavilion";

    public static SongInfo Song(string id) =>
        SongManager.JsonData?.AllSongs.FirstOrDefault(song => song.Id == id) ?? throw new ArgumentException($"No song {id}.", nameof(id));

    /// <summary>Starts the game for a player who has passed the tutorial.</summary>
    /// <param name="hasRated">When false, home may ask for a rating.</param>
    public static void BootPastTutorial(this HeadlessHost host, bool hasRated = true)
    {
        if (hasRated)
        {
            RateManager.DoNotShowAgain();
        }

        SettingManager.SetBool(SettingName.TutorialPassed, true);
        host.Boot();
        host.Step();
    }

    /// <summary>Opens a song's action phase, as a screen would.</summary>
    public static void Prepare(this HeadlessHost host, string songId = SongManager.DefaultSongId)
    {
        SongManager.SetCurrentSong(Song(songId));
        GameModeManager.Instance.InitLoopCountCurrentSong(reSelect: true);
        Assert.True(States.ChangeToActionPhase(needToClearActionPhase: true));
        host.Advance(0.5);
    }

    /// <summary>Plays the current song's audio with no chart behind it, so that only the test causes misses and endings.</summary>
    public static SongPlayer PlayAudioAlone(this HeadlessHost host)
    {
        EatableGenerator2.Current?.Enabled = false;
        SongPlayer.Instance.LoadSongForPlaying(Assert.IsType<SongInfo>(SongManager.GetCurrentSong()), Assert.True, isFull: true);
        States.StartPlaying(null, isResetNotes: false);
        return SongPlayer.Instance;
    }

    /// <summary>Starts the densest song on the busiest stage, which costs a frame the most to draw.</summary>
    public static ScriptedPlayer StartOnTheBusiestStage(this HeadlessHost host)
    {
        ConcertThemes.ShowFullyBuilt(BusiestHall);
        Song(DensestSong).Theme = BusiestHall;
        host.Prepare(DensestSong);
        host.Advance(1);
        var player = new ScriptedPlayer(host);
        player.Start();
        Assert.Equal(BusiestHall, ItemInventoryManager.CurrentTheme?.Id);
        return player;
    }

    public static void RunUntilState(this HeadlessHost host, GameState state) => host.RunUntil(() => States.GameState == state);
}
