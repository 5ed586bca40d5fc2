using System.Globalization;

namespace ZelmKeys.Songs;

/// <summary>Picks one of the songs labelled new for each day, and remembers which have been introduced and played.</summary>
public static class IntroduceNewSongManager
{
    /// <summary>What the label of a new song contains.</summary>
    public const string NewLabel = "new";

    private const string TimeFormat = "o";
    private const string CurrentNewSongIdKey = "CurrentNewSongId";
    private const string LastShowTimeKey = "LastShowTime";
    private const string PreviousNewSongIdKey = "previousNewSongId";
    private const string NewSongsShownCountKey = "NewSongsShownCount";
    private const string SongResultKey = "SongResult";
    private const string SongShownKey = "IsSongShown_";
    private const string SongPlayedKey = "IsSongPlayed_";
    private const string SongShownTimeKey = "SongShownTime_";

    /// <summary>The song last picked.</summary>
    public static SongInfo? NewSongInfo { get; private set; }

    /// <summary>Whether a song has been introduced in this run.</summary>
    public static bool IsShown { get; private set; }

    /// <summary>How many result screens the player has seen, won or lost.</summary>
    public static int SongResult
    {
        get => Prefs.GetInt(SongResultKey);
        set => Prefs.SetInt(SongResultKey, value);
    }

    /// <summary>Whether no song has been introduced yet today.</summary>
    public static bool IsNextDate => ReadTime(LastShowTimeKey).Date < Host.Now.Date;

    private static int NewSongsShownCount
    {
        get => Prefs.GetInt(NewSongsShownCountKey);
        set => Prefs.SetInt(NewSongsShownCountKey, value);
    }

    private static SongInfo? CurrentNewSong =>
        Prefs.GetString(CurrentNewSongIdKey) is { Length: > 0 } id ? SongManager.GetSongById(id) : null;

    /// <summary>Today's song: each new song in turn, and after that those that the player has neither tried nor unlocked.</summary>
    public static SongInfo? GetNewSongInfo()
    {
        if (IsCurrentNewSongAvailable())
        {
            if (!IsNextDate)
            {
                return NewSongInfo = CurrentNewSong;
            }

            Prefs.SetString(CurrentNewSongIdKey, "");
        }

        List<SongInfo> candidates = SongManager.GetListSongs()
            .FindAll(song => !SongManager.IsSongDissabled(song) && song.Label.Contains(NewLabel));
        if (candidates.Count == 0)
        {
            return null;
        }

        NewSongInfo = NewSongsShownCount < candidates.Count ? candidates.Find(song => !IsSongShown(song.Id)) : PickAgain(candidates);
        if (NewSongInfo is not null)
        {
            Prefs.SetString(CurrentNewSongIdKey, NewSongInfo.Id);
        }

        return NewSongInfo;
    }

    public static bool IsCurrentNewSongAvailable() => CurrentNewSong is not null;

    /// <summary>Whether the player has neither unlocked the song nor played it when it was introduced.</summary>
    public static bool IsUntried(SongInfo song) => !IsSongPlayed(song.Id) && !SongManager.IsSongUnlocked(song);

    /// <summary>Records that the song is being put before the player.</summary>
    public static void Introduce(SongInfo song)
    {
        DateTimeOffset now = Host.Calendar.GetLocalNow();
        IsShown = true;
        if (IsNextDate)
        {
            WriteTime(LastShowTimeKey, now);
        }

        if (!IsSongShown(song.Id))
        {
            NewSongsShownCount++;
            SetSongShownTime(song.Id, now);
            SetSongShown(song.Id);
        }
    }

    public static bool IsSongShown(string songId) => Prefs.GetBool(SongShownKey + songId);

    public static void SetSongShown(string songId) => Prefs.SetBool(SongShownKey + songId, true);

    /// <summary>Whether the song was played from the popup that introduced it.</summary>
    public static bool IsSongPlayed(string songId) => Prefs.GetBool(SongPlayedKey + songId);

    public static void SetSongPlayed(string songId) => Prefs.SetBool(SongPlayedKey + songId, true);

    /// <summary>The local time of the song's first introduction; the earliest time when it has had none.</summary>
    public static DateTime GetSongShownTime(string songId) => ReadTime(SongShownTimeKey + songId);

    public static void SetSongShownTime(string songId, DateTimeOffset time) => WriteTime(SongShownTimeKey + songId, time);

    /// <summary>As <see cref="SongResult"/>, but the songs played stand in while no result has been counted.</summary>
    public static int GetSongResult() => Prefs.GetInt(SongResultKey, SongManager.GetSongPlayedCount());

    private static SongInfo? PickAgain(List<SongInfo> candidates)
    {
        List<SongInfo> pool = candidates.FindAll(IsUntried);
        if (pool.Count == 0)
        {
            return null;
        }

        string previousId = Prefs.GetString(PreviousNewSongIdKey);
        SongInfo pick = pool.Find(song => song.Id != previousId) ?? pool[0];
        Prefs.SetString(PreviousNewSongIdKey, pick.Id);
        return pick;
    }

    private static DateTime ReadTime(string key) =>
        DateTimeOffset.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out DateTimeOffset time)
            ? TimeZoneInfo.ConvertTime(time, Host.Calendar.LocalTimeZone).DateTime
            : DateTime.MinValue;

    private static void WriteTime(string key, DateTimeOffset time) =>
        Prefs.SetString(key, time.ToString(TimeFormat, CultureInfo.InvariantCulture));
}
