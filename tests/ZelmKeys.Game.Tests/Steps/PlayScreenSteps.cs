namespace ZelmKeys.Game.Tests;

/// <summary>What a player does on the screens of a play, from the HUD to the result.</summary>
internal static class PlayScreenSteps
{
    /// <summary>The button that a press would reach just now, if there is one.</summary>
    public static ButtonBase? Offered(ButtonID id) => Scene.FindAll<ButtonBase>().Find(button =>
        button.Id == id && button.Button.IsUsable && Raycaster.TargetAt(button.Transform.WorldRect.Center) == button.Object);

    public static List<HistoryPlaySong> HistoryOf(SongInfo song) => ScoresManager.GetResultSongInfo(song).HistoryPlaySongs;

    /// <summary>Waits until the button can be pressed, and presses it.</summary>
    public static void Choose(this HeadlessHost host, ButtonID id)
    {
        host.RunUntil(() => Offered(id) is not null, what: $"the {id} button is offered");
        host.Tap(Offered(id) ?? throw new InvalidOperationException());
    }

    /// <summary>Starts a song for a player past the tutorial, and plays it until the pause button answers.</summary>
    public static ScriptedPlayer StartSong(
        this HeadlessHost host, string songId = SongManager.DefaultSongId, GameModeEnum mode = GameModeEnum.Normal)
    {
        host.FrameRate = 30;
        host.BootPastTutorial();
        host.Prepare(songId);
        GameModeManager.Instance.SwitchGameMode(mode);
        var player = new ScriptedPlayer(host);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        return player;
    }

    /// <summary>Ends the song under way as won, without playing the rest of it.</summary>
    public static void WinAtOnce(this HeadlessHost host)
    {
        StatesManager.Instance.OnSongEnd();
        host.Step();
    }

    public static void SwitchAwayAndBack(this HeadlessHost host)
    {
        MainLoop.SetFocus(false);
        MainLoop.SetFocus(true);
        host.Step();
    }
}
