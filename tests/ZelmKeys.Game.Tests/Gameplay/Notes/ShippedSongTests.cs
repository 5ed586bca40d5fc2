using static ZelmKeys.Game.Tests.ChartSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ShippedSongTests
{
    public static TheoryData<string> SongIds =>
        [.. Directory.GetFiles(Path.Combine(HostEnvironment.FindAssetFolder(), "Audio"), "*.mp3").Select(file => Path.GetFileName(file)[..^4])];

    [Theory]
    [MemberData(nameof(SongIds))]
    public void Every_note_is_caught_perfectly_and_in_order_at_any_frame_rate(string songId) => TestDevice.Run(host =>
    {
        List<NoteData> caught = [];
        CatBodyLogicCollision.OnCatEatANote += caught.Add;
        host.BootPastTutorial();
        Network.Reachability = NetworkReachability.None; // No adverts between the plays.
        host.Prepare(songId);
        foreach (int frameRate in new[] { 30, 60, 144 })
        {
            host.FrameRate = frameRate;
            caught.Clear();
            GameModeManager.Instance.SwitchGameMode(GameModeEnum.Normal);
            ScriptedPlayer player = host.StartPlayer();
            player.PlayUntil(() => State != GameState.Playing || SongPlayer.IsWaitingForSongEnd);

            IReadOnlyList<NoteData> chart = ZelmKeysLoaderUtils.GetNoteData();
            ScoresManager scores = ScoresManager.Instance;
            Assert.Equal(chart.Select(note => note.TimeSincePlayed), caught.Where(chart.Contains).Select(note => note.TimeSincePlayed));
            Assert.Equal((chart.Count, 0, 3), (scores.PerfectCount, scores.GoodCount, scores.StarScore));
            player.Win();
            ScreenManager.Instance.ResultScreen?.Hide();
            Assert.True(StatesManager.Instance.ChangeToRestart(clearBoosterSelection: true));
        }
    });
}
