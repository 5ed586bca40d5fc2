/*
 * Gives the resident memory after each play, all in one window, so that growth from play to play
 * shows.
 */
namespace ZelmKeys.Benchmarks;

/// <summary>Twenty plays through the catalog, each from home to its result. It forces no collection of its own.</summary>
internal static class MemoryTrial
{
    /// <summary>
    /// Must equal the name that the loop builds from its play number, here for play 2.
    /// </summary>
    public const string AfterTwo = "after 2";
    public const string AfterTwenty = "after 20";

    private const int Plays = 20;

    public static void Measure(MeasuredWindow window, HeadlessHost host)
    {
        host.ReachHome();
        window.Hurries = true;
        host.FrameRate = 30;
        string[] songs = [.. SongManager.GetListSongs().Select(song => song.Id).Except([SongManager.TutorialSongId])];
        for (int play = 1; play <= Plays; play++)
        {
            // Songs repeat in order once the catalog runs out: with 3, play 4 takes the first
            // again.
            host.Prepare(songs[(play - 1) % songs.Length]);
            var player = new ScriptedPlayer(host);
            player.Start();
            player.Win();
            host.Advance(6);
            host.ReturnHome();
            host.Advance(2);
            host.ReturnHome();
            Trial.Give($"after {play}", Trial.ResidentMegabytes());
        }
    }
}
