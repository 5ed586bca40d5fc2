namespace ZelmKeys.Gameplay;

/// <summary>
/// Reads charts from MIDI files, whose keys carry the meaning: six are the lanes, and a few more are markers.
/// A note shorter than an eighth is a tap, and a heavy tap is a star.
/// </summary>
public static class Zelm_MidiLoader
{
    private const string ResourceFolder = "Midi";

    private static readonly string[] MiniSignals = ["A7", "A7#"];
    private static readonly string[] ChangeMoodSignals = ["C0", "C0#", "D0"];

    /// <summary>Replaces the list's content with the song's chart; one that cannot be read leaves it empty.</summary>
    public static void LoadSongMidi(SongInfo song, List<NoteData> notes, bool isFull)
    {
        notes.Clear();
        if (ChartSource.Locate(song, isFull) is var (path, isFile)
            && (isFile ? ChartSource.ReadFile(path) : GetMidiDataFromResources(path)) is { } bytes
            && MidiReader.ReadNotes(bytes) is { } allEvents)
        {
            ReadAllMidiEvents(allEvents, notes);
        }
    }

    /// <summary>A built-in chart's bytes; null when there is none of that name.</summary>
    public static byte[]? GetMidiDataFromResources(string filePath) => Resources.LoadBytes($"{ResourceFolder}/{filePath}", ".mid");

    private static void ReadAllMidiEvents(List<MidiNote> events, List<NoteData> notes)
    {
        List<float> changeMoodMilestones = [];
        bool markMoodchangeForNextNote = false;
        foreach (MidiNote played in events)
        {
            string label = played.Label;
            if (ChangeMoodSignals.Contains(label))
            {
                changeMoodMilestones.Add(played.StartMilliseconds / 1000);
                markMoodchangeForNextNote = true;
            }
            else if (MiniSignals.Contains(label))
            {
                double start = played.StartMilliseconds;
                HelperNoteFormat.Current?.AddMiniTimeLimits(start, start + played.DurationMilliseconds);
            }
            else if (HelperNoteFormat.LaneLabels.Contains(label))
            {
                NoteData note = ReadOneNote(played, notes.Count, markMoodchangeForNextNote);
                markMoodchangeForNextNote &= note.IsLong;
                notes.Add(note);
            }
        }

        MarkStars(notes);
        MoodChangeManager.Current?.SetMoodChangeMilestones(changeMoodMilestones);
    }

    private static NoteData ReadOneNote(MidiNote played, int index, bool followsMoodMarker) => new()
    {
        Index = index,
        NoteLabel = played.Label,
        Velocity = played.Velocity,
        IsLong = !played.IsSixteenth,
        DurationMilliseconds = played.DurationMilliseconds,
        TimeSincePlayed = played.StartMilliseconds,
        IsMoodChange = played.IsSixteenth && followsMoodMarker,
    };

    private static void MarkStars(List<NoteData> notes)
    {
        int starCount = 0;
        foreach (NoteData note in notes.Where(note => !note.IsLong && HelperNoteFormat.GetNoteVelocity(note) == Velocity.Heavy))
        {
            note.IsStar = true;
            note.StarIndex = starCount++;
        }
    }
}
