/*
 * Runs the daily loan of a locked song, driven by game state changes. FirstFrame decides whether
 * the feature is on and reads when a song was last given. Each entry into song selection then
 * picks a new song if the local date has moved on, and promotes the song on loan in the list. The
 * loan survives restarts in three preferences: the time given, the latest song's id and the id of
 * the song taken back. The two static flags feed ShouldFocusOnSotdArea.
 */
using System.Globalization;

namespace ZelmKeys.Songs;

/// <summary>Lends the player one locked song a day, in the catalog's order for them, and takes the last one back.</summary>
public sealed class SongOfTheDayManager : Component
{
    private const int Off = -1;

    /// <summary>The song is made the current one until the player has scored this much on it.</summary>
    private const int TriedScore = 100;
    private const string Never = "none";
    private const string LastGivenKey = "sotd_last_given_at_ms";
    private const string LatestSongKey = "sotd_latest_song_id";
    private const string TakenBackKey = "sotd_taken_back_song_id";

    private static bool _enableSongOfTheDay;
    private static bool _shouldFocusOnSotdArea;

    /// <summary>
    /// Local time, because it is compared by calendar date and not by hours elapsed.
    /// </summary>
    private DateTime _lastSotdGivenDate;

    /// <summary>The song's place in the "All" list.</summary>
    public int SongOfTheDayInsertIndex { get; init; } = 3;

    private static List<SongInfo> PopularSongs => SongManager.JsonData?.GetSongsByCategory(SongManager.CategoryAll) ?? [];

    private static SongInfo? LatestSongOfTheDay => SongManager.GetSongById(Prefs.GetString(LatestSongKey, "-1"));

    // The last song of all stays the latest for good. Once taken back it is the player's to buy, and must not be locked again.
    private static SongInfo? SongOnLoan => LatestSongOfTheDay is { } song && song.Id != Prefs.GetString(TakenBackKey) ? song : null;

    /// <summary>
    /// Both flags count, since the feature can switch itself off after the focus was set, when no
    /// song is left to lend.
    /// </summary>
    public static bool ShouldFocusOnSotdArea() => _shouldFocusOnSotdArea && _enableSongOfTheDay;

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongManager.OnSongSelected += ChangeSotdFocusState;
    }

    /// <summary>
    /// The events are static, so a handler left on them would keep this component alive and called.
    /// </summary>
    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongManager.OnSongSelected -= ChangeSotdFocusState;
    }

    protected override void FirstFrame()
    {
        int threshold = RemoteConfig.GetIntConfig(RemoteKeys.SotdDayThreshold);
        // A threshold of 3 turns the loan on from the third full day after the first run. An
        // unreadable first run date counts as 0 days, which only a threshold of 0 or less, other
        // than Off, lets through.
        _enableSongOfTheDay = threshold != Off && CountDaysSinceFirstRun() >= threshold;
        _lastSotdGivenDate = TimeZoneInfo.ConvertTime(ReadLastGiven(), Host.Calendar.LocalTimeZone).DateTime;
        if (!_enableSongOfTheDay)
        {
            Object.Destroy();
        }
    }

    private static int CountDaysSinceFirstRun() =>
        DateTime.TryParse(FirstRun.Date, CultureInfo.InvariantCulture, out DateTime firstRun) ? (Host.Now - firstRun).Days : 0;

    private static DateTimeOffset ReadLastGiven()
    {
        string text = Prefs.GetString(LastGivenKey, Never);
        // The range is checked because FromUnixTimeMilliseconds throws for values beyond what a
        // date can hold.
        if (long.TryParse(text, CultureInfo.InvariantCulture, out long milliseconds)
            && milliseconds >= 0
            && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds())
        {
            return DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);
        }

        if (text != Never)
        {
            Log.Warning($"Failed to parse string: {text} to long format");
        }

        // With no usable time, yesterday is assumed, so the next visit to song selection picks a
        // song at once.
        return DateTimeOffset.FromUnixTimeMilliseconds(TimeManager.GetNowToUnixTimeMilliseconds()).AddDays(-1);
    }

    private static void LockPreviousSotd()
    {
        if (SongOnLoan is { } song)
        {
            song.SetDisplayAsSotdCard(false);
            SongManager.LockSong(song.Id);
            // From here SongOnLoan is null for this song, so it is neither promoted nor locked a
            // second time.
            Prefs.SetString(TakenBackKey, song.Id);
        }
    }

    /// <summary>
    /// Selecting another song can only clear the focus; entering song selection sets it again.
    /// </summary>
    private static void ChangeSotdFocusState(SongInfo song) => _shouldFocusOnSotdArea &= song.IsDisplayedAsSotdCard();

    private void OnGameStateChanged(GameState state)
    {
        if (state != GameState.SelectSong || !_enableSongOfTheDay)
        {
            return;
        }

        _shouldFocusOnSotdArea = true;
        // Dates are compared, so a song given at 23:50 is replaced on a visit at 00:10.
        if (Host.Now.Date > _lastSotdGivenDate.Date)
        {
            ChooseNextSongOfTheDay();
        }

        if (SongOnLoan is { } song)
        {
            PromoteSongOfTheDay(song);
        }
    }

    private void ChooseNextSongOfTheDay()
    {
        // The old loan ends first, even when no successor is found below.
        LockPreviousSotd();
        int latestOrder = LatestSongOfTheDay?.SotdOrder ?? 0;
        // The lowest order above the latest wins, skipping unlocked songs: after order 3, with 2,
        // 4 and 7 in the catalog, 4 is next, or 7 if 4 is unlocked. When no latest song is found,
        // counting starts from 0, so an order must be at least 1 to be chosen.
        SongInfo? next = PopularSongs
            .Where(song => song.IsSongOfTheDay && song.SotdOrder > latestOrder && !SongManager.IsSongUnlocked(song))
            .MinBy(song => song.SotdOrder);
        if (next is null)
        {
            _enableSongOfTheDay = false;
            return;
        }

        _lastSotdGivenDate = Host.Now;
        Prefs.SetString(LastGivenKey, TimeManager.GetNowToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        Prefs.SetString(LatestSongKey, next.Id);
        Prefs.DeleteKey(TakenBackKey);
    }

    private void PromoteSongOfTheDay(SongInfo song)
    {
        SongManager.UnlockSong(song);
        song.SetDisplayAsSotdCard(true);
        List<SongInfo> songs = PopularSongs;
        if (songs.RemoveAll(listed => listed.Id == song.Id) > 0)
        {
            // The count is taken after the removal, so a list with only two other songs gets this
            // one at its end, index 2, instead of an insertion out of range. A song that was not
            // listed is not added.
            songs.Insert(Math.Min(SongOfTheDayInsertIndex, songs.Count), song);
        }

        if (ScoresManager.GetHighScore(song.Id) < TriedScore)
        {
            SongManager.SetCurrentSong(song);
        }
        else
        {
            // A score of 100 or more means the song has been tried, so the player's own selection
            // is left alone.
            _shouldFocusOnSotdArea = false;
        }
    }
}
