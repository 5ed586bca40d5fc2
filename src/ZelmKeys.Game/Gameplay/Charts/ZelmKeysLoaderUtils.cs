namespace ZelmKeys.Gameplay;

/// <summary>The way to a song's notes. It holds one chart at a time, and announces it whenever it is asked for.</summary>
public static class ZelmKeysLoaderUtils
{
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

    /// <summary>Makes the next load read its file again.</summary>
    public static void ForgetLoadedChart() => _loaded = null;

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
