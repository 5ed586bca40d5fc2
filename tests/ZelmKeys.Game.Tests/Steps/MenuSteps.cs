namespace ZelmKeys.Game.Tests;

/// <summary>What a player does at home and in the action phase.</summary>
internal static class MenuSteps
{
    public static HomeScreenUI Home => Scene.FindAll<HomeScreenUI>().Single();

    /// <summary>Starts the game past the tutorial, and waits until home has come in with the given song.</summary>
    public static SongInfo BootToHome(this HeadlessHost host, string songId = SongManager.DefaultSongId)
    {
        host.BootPastTutorial();
        SongInfo song = PlaySteps.Song(songId);
        SongManager.SetCurrentSong(song);
        host.Advance(1);
        return song;
    }

    /// <summary>Taps a screen's button, and waits until its guard lets the next tap through.</summary>
    public static void TapButton(this HeadlessHost host, INode screen, ButtonID id) =>
        host.Click(screen.Object.GetAllInTree<ButtonBase>().First(button => button.Id == id));

    /// <summary>Whether a tap on the middle of the widget would reach it.</summary>
    public static bool IsInReach(this INode widget) => Raycaster.TargetAt(widget.Transform.WorldRect.Center) == widget.Object;
}
