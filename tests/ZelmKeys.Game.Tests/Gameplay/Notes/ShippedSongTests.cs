/*
 * Lets a scripted player play each song found as an mp3 in the Audio asset folder at 30, 60 and
 * 144 frames a second, and checks the caught notes and the final scores against the song's chart.
 */
namespace ZelmKeys.Game.Tests;

public sealed class ShippedSongTests
{
    public static IEnumerable<object[]> Plays =>
        from file in Directory.GetFiles(Path.Combine(HostEnvironment.FindAssetFolder(), "Audio"), "*.mp3")
        from frameRate in new[] { 30, 60, 144 }
        select new object[] { Path.GetFileNameWithoutExtension(file), frameRate };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Every_note_is_caught_perfectly_and_in_order(string songId, int frameRate) => TestDevice.Run(host =>
    {
        List<NoteData> caught = [];
        CatBodyLogicCollision.OnCatEatANote += caught.Add;
        host.FrameRate = frameRate;
        host.BootPastTutorial();
        host.Prepare(songId);
        ScriptedPlayer player = host.StartPlayer();
        player.PlayUntil(() => State != GameState.Playing || SongPlayer.IsWatingForSongEnd);

        IReadOnlyList<NoteData> chart = ZelmKeysLoaderUtils.GetNoteData();
        ScoresManager scores = ScoresManager.Instance;
        // Caught notes outside the chart are left out; the rest must match its times one for one,
        // so a missed, repeated or out-of-order note fails.
        Assert.Equal(chart.Select(note => note.TimeSincePlayed), caught.Where(chart.Contains).Select(note => note.TimeSincePlayed));
        Assert.Equal((chart.Count, 0, 3), (scores.PerfectCount, scores.GoodCount, scores.StarScore));
        player.Win();
    });
}
