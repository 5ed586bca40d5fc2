namespace ZelmKeys.Gameplay;

/// <summary>Reads charts in the JSON format.</summary>
public static class Zelm_JSONLoader
{
    private const string ResourceFolder = "SongJSON";
    private const string StarParam = "star";
    private const double NoDuration = -1;
    private const int NoStar = -1;

    private static int LaneCount => HelperNoteFormat.LaneLabels.Count;

    /// <summary>Replaces the list's content with the song's chart; one that cannot be read leaves it empty.</summary>
    public static void LoadSongJson(SongInfo song, List<NoteData> notes, bool isFull)
    {
        MoodChangeManager.Current?.SetMoodChangeMilestones([]);
        notes.Clear();
        if (ChartSource.Locate(song, isFull) is var (path, isFile) && GetJSONDataFromResources(path, isFile, isFile) is { } text)
        {
            notes.AddRange(ReadNotes(text));
        }
    }

    /// <summary>A chart's text; null when it cannot be had.</summary>
    /// <param name="isFully">The path is whole, rather than a name among the built-in charts.</param>
    /// <param name="isLocal">A whole path names a file, rather than a resource.</param>
    public static string? GetJSONDataFromResources(string filePath, bool isFully, bool isLocal)
    {
        byte[]? bytes = isFully && isLocal
            ? ChartSource.ReadFile(filePath)
            : Resources.LoadBytes(isFully ? filePath : $"{ResourceFolder}/{filePath}", ".json");
        if (bytes is null)
        {
            return null;
        }

        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }

    public static string GetNoteJSONLabel(int block) => HelperNoteFormat.LaneLabels[Math.Clamp(block, 0, LaneCount - 1)];

    /// <summary>The label of the same lane on the other singer's side.</summary>
    public static string GetNoteJSONLabelReversed(int block) =>
        HelperNoteFormat.LaneLabels[((block >= 0 && block < LaneCount ? block : 0) + (LaneCount / 2)) % LaneCount];

    internal static List<NoteData> ReadNotes(string text)
    {
        if (!Json.TryRead(text, out JSONSongNotesData? chart))
        {
            return [];
        }

        List<NoteData> notes = [];
        Dictionary<double, int> starIndexByTime = [];
        foreach (JSONNoteData entry in chart.Notes.OfType<JSONNoteData>())
        {
            if (entry.Param == StarParam)
            {
                starIndexByTime.TryAdd(entry.TimeAppear * 1000, starIndexByTime.Count);
            }
            else if (entry.Block < LaneCount)
            {
                notes.Add(ToNote(entry, notes.Count, chart.Bpm));
            }
        }

        notes.ForEach(note => TakeStars(note, starIndexByTime));
        return notes;
    }

    private static NoteData ToNote(JSONNoteData entry, int index, int bpm)
    {
        double? end = entry.Notes is [.., { } last] ? last.TimeAppear : null;
        return new NoteData
        {
            Index = index,
            NoteLabel = GetNoteJSONLabel(entry.Block),
            IsLong = end is not null,
            DurationMilliseconds = (end - entry.TimeAppear) * 1000 ?? NoDuration,
            Velocity = bpm,
            TimeSincePlayed = entry.TimeAppear * 1000,
            RenderOrder = entry.Num,
            StarIndex = NoStar,
        };
    }

    /// <summary>A star at a note's start, or at a hold's end, turns it into a star tap and is used up.</summary>
    private static void TakeStars(NoteData note, Dictionary<double, int> starIndexByTime)
    {
        double start = note.TimeSincePlayed;
        double[] times = note.IsLong ? [start, start + note.DurationMilliseconds] : [start];
        foreach (double time in times)
        {
            if (starIndexByTime.Remove(time, out int starIndex))
            {
                note.IsStar = true;
                note.StarIndex = starIndex;
                note.IsLong = false;
                note.DurationMilliseconds = NoDuration;
            }
        }
    }
}
