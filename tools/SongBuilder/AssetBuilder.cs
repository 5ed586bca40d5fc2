/*
 * Reads the scores, catalog and effects, and makes from them named jobs that write audio, charts
 * and catalogs. Plan loads its sources before it returns; mixing, encoding and writing wait until
 * a caller runs a job. Audio jobs go through Encode, which opens a Studio for each, and Asset
 * names the target and creates its folder.
 */
using SongBuilder.Arranging;
using SongBuilder.Catalog;
using SongBuilder.Charts;
using SongBuilder.Scores;
using SongBuilder.Sound;

namespace SongBuilder;

/// <summary>Turns the files under <c>tools/scores</c> into those under <c>assets</c>.</summary>
/// <param name="root">The repository's top folder.</param>
public sealed class AssetBuilder(string root)
{
    private const double LoudnessTolerance = 1;
    private const double HighestPeak = -1;

    /// <summary>Reads and checks everything, and returns the work that would write it, by name.</summary>
    public Dictionary<string, Action> Plan()
    {
        var songs = ScoresIn("").Select(score => new Song(score)).ToList();
        var listings = songs.ToDictionary(song => song.Id, song => song.Listing);
        // Variants is lazy, so ToList makes a wrong id in a country's list fail here and not when
        // the catalog job runs.
        var catalogs = new CatalogWriter(Statement.ReadFile(Source("catalog.txt")), listings).Variants().ToList();
        var loops = ScoresIn("loops").Select(score => new Arrangement(score)).ToList();
        var effects = Statement.ReadFile(Source("effects.txt")).ConvertAll(statement => new Effect(statement));

        Dictionary<string, Action> jobs = new()
        {
            ["catalog"] = () => catalogs.ForEach(catalog => File.WriteAllText(Asset($"Json/{catalog.Name}.json"), catalog.Json)),
        };
        // Songs, loops, effects and the catalog share one set of names: Add throws if two are
        // equal.
        songs.ForEach(song => jobs.Add(song.Id, () => Build(song)));
        loops.ForEach(loop => jobs.Add(loop.Score.Id, () => Build(loop)));
        effects.ForEach(effect => jobs.Add(effect.Name, () => Encode($"Sfx/{effect.Name}", effect.Mix)));
        return jobs;
    }

    private void Build(Arrangement loop) => Encode($"Loops/{loop.Score.Id}", studio => Mixer.MixLoop(loop, studio));

    private void Build(Song song)
    {
        var heard = Encode(song.Id, studio => Mixer.MixSong(song.Arrangement, studio));
        if (song.Listing.HasJsonChart)
        {
            ChartWriter.WriteJson(Asset($"SongJSON/{song.Id}.json"), song.Id, song.Chart);
        }
        else
        {
            ChartWriter.WriteMidi(Asset($"Midi/{song.Id}.mid"), song.Chart);
        }

        var (loudness, peak) = (Loudness.Of(heard), heard.PeakDecibels);
        var clashes = song.Arrangement.Clashes.Select(note => $"\n  {note.Place}: the melody rubs against its chord");
        Console.WriteLine($"{song.Id,-20}{song.Listing.Difficulty,-13}{song.Length,4:0} s {song.Chart.Count,4} notes "
            + $"{ChartRules.NotesPerSecond(song.Chart):0.00}/s {loudness:0.0} LUFS, peak {peak:0.0} dBFS{string.Concat(clashes)}");
        // Loudness may differ from the target by 1 either way, but the peak must stay under -1:
        // -1.2 passes, -1.0 fails. The audio and chart are already written when this throws.
        if (Math.Abs(loudness - Mixer.SongLoudness) > LoudnessTolerance || peak >= HighestPeak)
        {
            throw new ScoreException(song.Id, "the mix is too spiky to match the other songs; turn its drums down");
        }
    }

    private Recording Encode(string name, Func<Studio, Recording> mix)
    {
        // The studio is disposed on return, yet Build still measures the recording afterwards, so
        // the recording must not need the studio.
        using var studio = new Studio();
        return studio.Encode(mix(studio), Asset($"Audio/{name}.mp3"));
    }

    /// <summary>
    /// GetFiles promises no order, so the paths are sorted; it does not look into subfolders.
    /// </summary>
    private IEnumerable<Score> ScoresIn(string folder) => Directory.GetFiles(Source(folder), "*.score").Order().Select(Score.Load);

    private string Source(string name) => Path.Combine(root, "tools", "scores", name);

    private string Asset(string name)
    {
        var file = new FileInfo(Path.Combine(root, "assets", name));
        file.Directory?.Create();
        return file.FullName;
    }
}
