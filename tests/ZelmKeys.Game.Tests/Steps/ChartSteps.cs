namespace ZelmKeys.Game.Tests;

/// <summary>Steps that play a chart written by the test.</summary>
internal static class ChartSteps
{
    public static IReadOnlyList<EatableObject> ActiveNotes => EatableGenerator2.Instance.ActiveNotes;

    public static CatMovement LeftSinger => Scene.FindAll<CatMovement>().Single(singer => singer.IsLeft);

    public static CatMovement RightSinger => Scene.FindAll<CatMovement>().Single(singer => !singer.IsLeft);

    public static object Tap(int lane, double time) => new { block = lane, timeAppear = time };

    public static object Hold(int lane, double time, double seconds) =>
        new { block = lane, timeAppear = time, notes = new[] { Tap(lane, time + seconds) } };

    /// <summary>Makes a star of the note at that time.</summary>
    public static object Star(double time) => new { timeAppear = time, param = "star" };

    /// <summary>Boots, gives the default song these notes, and opens its action phase.</summary>
    public static SongInfo PrepareChart(this HeadlessHost host, params object[] notes)
    {
        host.BootPastTutorial();
        SongInfo song = PlaySteps.Song(SongManager.DefaultSongId);
        (song.IsLocal, song.LoadType, song.FileData) = (true, "json", Path.Combine(Host.DataFolder, "chart.json"));
        File.WriteAllText(song.FileData, Json.Write(new { notes }));
        ZelmKeysLoaderUtils.ForgetLoadedChart();
        host.Prepare();
        return song;
    }

    public static ScriptedPlayer StartChart(this HeadlessHost host, params object[] notes)
    {
        host.PrepareChart(notes);
        return host.StartPlayer();
    }

    public static ScriptedPlayer StartPlayer(this HeadlessHost host)
    {
        var player = new ScriptedPlayer(host);
        player.Start();
        return player;
    }

    /// <summary>Leaves a result as soon as it opens, sooner than its buttons would allow.</summary>
    public static void RestartAtOnce(this HeadlessHost host)
    {
        host.RunUntil(() => Scene.Find<ResultScreen>(includeInactive: true) is { Window.IsRunning: true });
        Assert.True(StatesManager.Instance.ChangeToRestart(clearBoosterSelection: true));
        Scene.Find<ResultScreen>()?.Hide();
    }

    public static void PlayTo(this ScriptedPlayer player, double songTime) =>
        player.PlayUntil(() => SongPlayer.Instance.Timeline >= songTime);
}
