/*
 * Checks how charts, given as JSON or MIDI bytes, become a list of notes, and which charts, notes
 * and file references are refused. Some tests pass bytes to Load, which writes them to a file
 * through Import, loads it and returns what the static loader then holds. Tests that change a song
 * or load it again call Import and the loader directly. The loader keeps its chart between calls,
 * so the order of forgetting, writing and loading decides what a test sees.
 */
using System.Text;
using NAudio.Midi;
using static ZelmKeys.Game.Tests.ChartSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ChartTests
{
    /// <summary>
    /// Ticks to a quarter note, used both as the file's resolution and as the length of a beat.
    /// Half of it, 240.5, is no whole tick: a note of 240 ticks is expected to be Long, one of 239
    /// Short.
    /// </summary>
    private const int Quarter = 481;
    private const int LeftKey = 101;

    [Fact]
    public void A_json_chart_gives_taps_holds_and_stars() => TestDevice.Run(_ =>
    {
        IReadOnlyList<NoteData> notes = Load("json", """
            {"BPM": 120, "notes": [
              {"block": -1, "timeAppear": 1, "num": 7},
              {"block": 7, "timeAppear": 1.25},
              {"block": 2, "timeAppear": 1.5, "notes": [{"timeAppear": 2}, {"timeAppear": 2.25}]},
              {"block": 7, "timeAppear": 3, "param": "star"},
              {"block": 0, "timeAppear": 3, "param": "star"},
              {"block": 3, "timeAppear": 3},
              {"block": 0, "timeAppear": 3},
              {"block": 5, "timeAppear": 4, "notes": [{"timeAppear": 5}]},
              {"block": 1, "timeAppear": 5, "param": "star"},
              {"block": 1, "timeAppear": 9, "param": "star"}
            ]}
            """u8.ToArray());

        // Ten entries give five notes. The hold's 750 ms run from its own time, 1.5, to its last
        // inner one, 2.25. The entry at 4 becomes star 1 and has no duration, although it holds an
        // inner note at 5. The entries at 1.25, 5 and 9 give no note of their own.
        Assert.Equal(
            [("F8", 1000, -1, -1), ("D8#", 1500, 750, -1), ("D8", 3000, -1, 0), ("F8", 3000, -1, -1), ("C8", 4000, -1, 1)],
            notes.Select(note => (note.NoteLabel, (int)note.TimeSincePlayed, (int)note.DurationMilliseconds, note.StarIndex)));
        Assert.Equal([1], notes.Where(note => note.IsLong).Select(note => note.Index));
        Assert.Equal([2, 4], notes.Where(note => note.IsStar).Select(note => note.Index));
        Assert.Equal((120, 7), (notes[0].Velocity, notes[0].RenderOrder));
    });

    [Fact]
    public void A_midi_chart_is_read_by_key_length_and_loudness() => TestDevice.Run(_ =>
    {
        HelperNoteFormat classifier = Scene.Add(new HelperNoteFormat());
        // Keys 0, 60 and 93 are expected to give no note. The other five vary in key, length and
        // velocity so that Long, Short, Mini and Star all occur.
        IReadOnlyList<NoteData> notes = Load("midi", Midi(
            (Beat: 0, Key: 0, Velocity: 80, Ticks: 10),
            (1, LeftKey, 127, 240),
            (2, 100, 102, 239),
            (3, 60, 80, 10),
            (4, 93, 80, Quarter),
            (5, 96, 80, 10),
            (6, 97, 103, 10),
            (7, 98, 80, 10)));

        // The tempo halves at beat 4.
        Assert.Equal(
            [("F8", 500), ("E8", 1000), ("C8", 3000), ("C8#", 4000), ("D8", 5000)],
            notes.Select(note => (note.NoteLabel, (int)note.TimeSincePlayed)));
        Assert.Equal(
            [NoteType.Long, NoteType.Short, NoteType.Mini, NoteType.Star, NoteType.Short], notes.Select(classifier.GetNoteType));
        Assert.Equal([1], notes.Where(note => note.IsMoodChange).Select(note => note.Index));
        Assert.Equal([true, true, false, false, false], notes.Select(HelperNoteFormat.IsLeftLane));
        // 240 of 481 ticks at 500 ms a beat make 249.48 ms, and the expected value is in whole
        // milliseconds.
        Assert.Equal(249, notes[0].DurationMilliseconds);
    });

    [Theory]
    [InlineData("midi", "Midi/Twinkle.mid")]
    [InlineData("json", "SongJSON/")]
    public void Truncated_empty_and_random_bytes_fail_the_load(string loadType, string shipped) => TestDevice.Run(_ =>
    {
        string path = Path.Combine(Host.AssetFolder, shipped);
        byte[] whole = File.ReadAllBytes(Directory.Exists(path) ? Directory.GetFiles(path).Order().First() : path);
        var random = new Random(1);
        byte[] Noise(int length) => [.. Enumerable.Range(0, length).Select(_ => (byte)random.Next(256))];

        Assert.NotEmpty(Load(loadType, whole));
        // The step grows with the length: 0, 1, 2 and so on to 8, then 10, 12, 14, 16, 19. Short
        // beginnings are thus tried closely without a long file taking too many loads. Cuts of
        // only the last one or two bytes are not tried.
        for (int length = 0; length < whole.Length - 2; length += 1 + (length / 8))
        {
            Assert.Empty(Load(loadType, whole[..length]));
            Assert.Empty(Load(loadType, Noise(length)));

            // Noise behind a sound beginning may happen to parse, but must do no harm.
            Load(loadType, [.. whole[..length], .. Noise(whole.Length - length)]);
        }
    });

    [Theory]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"notes": [null]}""")]
    [InlineData("""{"notes": [{"timeAppear": "NaN"}, {"timeAppear": -1}, {"timeAppear": "Infinity"}]}""")]
    public void Json_without_a_real_note_fails_the_load(string text) =>
        TestDevice.Run(_ => Assert.Empty(Load("json", Encoding.UTF8.GetBytes(text))));

    /// <summary>
    /// Loading leaves four notes, at 3, 4, 9.5 and 1e12 seconds. Audio of 10 seconds drops the
    /// last, 8.5 seconds also the one at 9.5, and 1 second leaves none, so that FitToAudio returns
    /// false and announces nothing.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 3000, 4000, 9500 }, true)]
    [InlineData(8.5f, new[] { 3000, 4000 }, true)]
    [InlineData(1, new int[0], false)]
    public void Notes_that_end_after_the_audio_are_dropped_and_a_chart_with_none_left_fails(
        float audioSeconds, int[] kept, bool succeeds) => TestDevice.Run(host =>
    {
        List<int> announced = [];
        ZelmKeysLoaderUtils.OnFinishReadingNotes += notes => announced.Add(notes.Count);
        SongInfo song = Import("json", """
            {"notes": [
              {"timeAppear": -0.5}, {"timeAppear": 3}, {"timeAppear": 4}, {"timeAppear": "NaN"},
              {"timeAppear": 9.5, "notes": [{"timeAppear": 9.6}]}, {"timeAppear": 1e12}
            ]}
            """u8.ToArray());
        Assert.True(ZelmKeysLoaderUtils.LoadSongNotes(song, isFull: true));

        Assert.Equal(succeeds, ZelmKeysLoaderUtils.FitToAudio(song, isFull: true, audioSeconds));

        Assert.Equal(kept, ZelmKeysLoaderUtils.GetNoteData().Select(note => (int)note.TimeSincePlayed));
        Assert.Equal(kept.Length > 0 ? [4, kept.Length] : [4], announced);
        // These two, at -0.5 and NaN, go while the chart is loaded; notes cut for the audio's
        // length are not in this count.
        Assert.Contains(host.LogEntries, entry => entry.Message == "Dropped 2 of the notes of \"imported\" that lie before the song's start or at no real time.");
    });

    [Fact]
    public void A_song_ends_with_its_audio_whatever_its_chart_holds_beyond() => TestDevice.Run(host =>
    {
        host.FrameRate = 30;
        host.StartChart(Tap(0, 1), Tap(3, 2), Hold(0, 3, 1e9), Tap(3, 1e12)).Win();

        Assert.InRange(SongPlayer.Instance.Timeline, 2, SongPlayer.Instance.ClipLength + ZelmKeysLoaderUtils.AudioEndMargin);
        Assert.Contains(host.LogEntries, entry => entry.Message.StartsWith("Dropped 2 of the notes of", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData("midi")]
    [InlineData("json")]
    public void Only_an_imported_song_may_name_a_file_outside_the_package(string loadType) => TestDevice.Run(_ =>
    {
        SongInfo song = Import(loadType, loadType == "json" ? """{"notes": [{}]}"""u8.ToArray() : Midi((1, LeftKey, 80, 10)));
        string file = song.FileData;
        Assert.True(ZelmKeysLoaderUtils.LoadSongNotes(song, isFull: true));

        (song.IsLocal, song.OfflineData) = (false, true);
        string climbing = Path.GetRelativePath(Path.Combine(Host.AssetFolder, "Midi"), Path.ChangeExtension(file, null));
        foreach (string reference in new[] { file, climbing })
        {
            song.FileData = reference;
            // Without this the chart loaded above could be served from memory, and the reference
            // would not be put to the test.
            ZelmKeysLoaderUtils.ForgetLoadedChart();
            Assert.False(ZelmKeysLoaderUtils.LoadSongNotes(song, isFull: true));
        }
    });

    [Fact]
    public void A_chart_is_read_once_but_a_failure_leaves_nothing_of_it() => TestDevice.Run(_ =>
    {
        List<int> announced = [];
        ZelmKeysLoaderUtils.OnFinishReadingNotes += notes => announced.Add(notes.Count);
        SongInfo song = Import("midi", Midi((1, LeftKey, 80, 10)));
        ZelmKeysLoaderUtils.LoadSongNotes(song, isFull: true);
        File.WriteAllBytes(song.FileData, Midi((1, LeftKey, 80, 10), (2, LeftKey, 80, 10)));

        ZelmKeysLoaderUtils.LoadSongNotes(song, isFull: true);
        Assert.False(ZelmKeysLoaderUtils.LoadSongNotes(new SongInfo("missing"), isFull: true));
        ZelmKeysLoaderUtils.LoadSongNotes(song, isFull: true);

        // It has no short version, so the full chart stands in.
        ZelmKeysLoaderUtils.LoadSongNotes(song, isFull: false);
        // The second load still gives 1 although the file now holds two notes. The missing song
        // announces nothing but clears the kept chart, so the next load reads the file anew and
        // gives 2, as does the request for the short version.
        Assert.Equal([1, 1, 2, 2], announced);
    });

    /// <summary>
    /// The file name is fixed for each format, so a later import into the same data folder replaces
    /// the earlier chart.
    /// </summary>
    private static SongInfo Import(string loadType, byte[] chart)
    {
        string file = Path.Combine(Host.DataFolder, loadType == "json" ? "chart.json" : "chart.mid");
        File.WriteAllBytes(file, chart);
        return new SongInfo("imported") { LoadType = loadType, FileData = file, IsLocal = true };
    }

    /// <summary>
    /// Forgets first, since a kept chart would hide the new bytes. It also checks that a load
    /// reports success exactly when it leaves notes, so a caller that ignores the result still
    /// tests that.
    /// </summary>
    private static IReadOnlyList<NoteData> Load(string loadType, byte[] chart)
    {
        ZelmKeysLoaderUtils.ForgetLoadedChart();
        bool succeeded = ZelmKeysLoaderUtils.LoadSongNotes(Import(loadType, chart), isFull: true);
        Assert.Equal(succeeded, ZelmKeysLoaderUtils.GetNoteData().Count > 0);
        return ZelmKeysLoaderUtils.GetNoteData();
    }

    /// <summary>Each note ends with a Note On of velocity 0.</summary>
    private static byte[] Midi(params (int Beat, int Key, int Velocity, int Ticks)[] notes)
    {
        var events = new MidiEventCollection(midiFileType: 1, Quarter);
        // Until this event MIDI's default of 500 ms a beat holds, and after it 1000 ms. Beat 5
        // therefore falls at 4 * 500 + 1000 = 3000 ms.
        events.AddEvent(new TempoEvent(microsecondsPerQuarterNote: 1_000_000, 4 * Quarter), 0);
        foreach ((int beat, int key, int velocity, int ticks) in notes)
        {
            events.AddEvent(new NoteEvent(beat * Quarter, 1, MidiCommandCode.NoteOn, key, velocity), 1);
            events.AddEvent(new NoteEvent((beat * Quarter) + ticks, 1, MidiCommandCode.NoteOn, key, 0), 1);
        }

        // Sorts the events and adds the end-of-track markers, without which the export is refused.
        events.PrepareForExport();
        string file = Path.Combine(Host.DataFolder, "written.mid");
        MidiFile.Export(file, events);
        return File.ReadAllBytes(file);
    }
}
