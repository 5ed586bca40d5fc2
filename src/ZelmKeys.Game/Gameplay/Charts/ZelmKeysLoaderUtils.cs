using System.Globalization;

namespace ZelmKeys.Gameplay;

/// <summary>The way to a song's notes. It holds one chart at a time, and announces it whenever it is asked for.</summary>
public static class ZelmKeysLoaderUtils
{
    /// <summary>Seconds that a note may end after its song's audio, since charts are not cut to the millisecond.</summary>
    public const float AudioEndMargin = 1;

    private static readonly List<NoteData> Notes = [];
    private static (string SongId, bool IsFull)? _loaded;

    /// <summary>The list has at least one note. The next reading refills it, so copy what you keep.</summary>
    public static event Action<IReadOnlyList<NoteData>>? OnFinishReadingNotes;

    public static IReadOnlyList<NoteData> GetNoteData() => Notes;

    /// <summary>False, with nothing announced, when the chart cannot be read or has no note.</summary>
    public static bool LoadSongNotes(SongInfo song, bool isFull)
    {
        if (_loaded != (song.Id, isFull))
        {
            Read(song, isFull);
            Drop(song, note => !(note.TimeSincePlayed >= 0 && double.IsFinite(EndOf(note))), "before the song's start or at no real time");
            _loaded = Notes.Count > 0 ? (song.Id, isFull) : null;
        }

        if (Notes.Count == 0)
        {
            Log.Error($"The chart of \"{song.Id}\" is missing, unreadable or empty.");
            return false;
        }

        OnFinishReadingNotes?.Invoke(Notes);
        return true;
    }

    /// <summary>
    /// Drops the notes of the song's loaded chart that end after its audio, which would keep the play going in silence,
    /// and announces the chart again when that changed it. False, with the chart forgotten, when no note is left.
    /// </summary>
    public static bool FitToAudio(SongInfo song, bool isFull, float audioSeconds)
    {
        if (_loaded != (song.Id, isFull))
        {
            return Notes.Count > 0;
        }

        double lastMilliseconds = (audioSeconds + AudioEndMargin) * 1000;
        if (Drop(song, note => EndOf(note) > lastMilliseconds, $"after its {audioSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s of audio") == 0)
        {
            return true;
        }

        if (Notes.Count == 0)
        {
            _loaded = null;
            Log.Error($"The chart of \"{song.Id}\" has no note within its audio.");
            return false;
        }

        OnFinishReadingNotes?.Invoke(Notes);
        return true;
    }

    /// <summary>Makes the next load read its file again.</summary>
    public static void ForgetLoadedChart() => _loaded = null;

    private static double EndOf(NoteData note) => note.TimeSincePlayed + Math.Max(note.DurationMilliseconds, 0);

    private static int Drop(SongInfo song, Predicate<NoteData> isOutside, string where)
    {
        int dropped = Notes.RemoveAll(isOutside);
        if (dropped > 0)
        {
            Log.Warning($"Dropped {dropped} of the notes of \"{song.Id}\" that lie {where}.");
        }

        return dropped;
    }

    private static void Read(SongInfo song, bool isFull)
    {
        if (song.Category == "JsonTest" || song.LoadType is ".json" or "json")
        {
            Zelm_JSONLoader.LoadSongJson(song, Notes, isFull);
        }
        else
        {
            Zelm_MidiLoader.LoadSongMidi(song, Notes, isFull);
        }
    }
}
