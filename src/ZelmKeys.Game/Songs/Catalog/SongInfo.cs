using System.Text.Json.Serialization;

namespace ZelmKeys.Songs;

/// <summary>
/// One song of the catalog. Everybody shares the catalog's record, which remote song control changes in place.
/// Songs are equal by <see cref="Index"/>, which remote ordering renumbers: never use one as a hash key.
/// </summary>
public sealed class SongInfo : ItemBaseData, IEquatable<SongInfo>
{
    public const string UnlockFree = nameof(SongUnlockType.Free);
    public const string UnlockAds = nameof(SongUnlockType.Ads);
    public const string UnlockCurrency = nameof(SongUnlockType.Currency);
    public const string UnlockLocked = nameof(SongUnlockType.Locked);
    public const string UnlockEvent = nameof(SongUnlockType.Event);

    /// <summary>Each part of a packed revision is below this.</summary>
    internal const int RevisionBase = 1000;

    private bool _displayAsSotdCard;

    public SongInfo()
    {
    }

    public SongInfo(string songId) => Id = songId;

    /// <summary>A song described in code rather than read from a catalog.</summary>
    public SongInfo(
        int songIndex, string songId, string songName, string fileData, string fileAudio, string coverImage, string unlock,
        string filePreview, bool isLocal, bool offlineAudio, bool offlineData, string loadType, SongDifficulty difficulty,
        string label, bool disable, int priority, bool offlinePreviewAudio, int revision, string musicGenre, int sotdOrder,
        string shortAudio, string shortData, bool shortModeOnly)
    {
        (Index, Id, Name, Cover, Genre, Label, Difficulty) = (songIndex, songId, songName, coverImage, musicGenre, label, difficulty);
        (FileData, FileAudio, FilePreview, LoadType, Revision) = (fileData, fileAudio, filePreview, loadType, revision);
        (IsLocal, OfflineAudio, OfflineData, OfflinePreviewAudio) = (isLocal, offlineAudio, offlineData, offlinePreviewAudio);
        (UnlockType, Disable, Priority, SotdOrder) = (unlock, disable, priority, sotdOrder);
        (ShortAudio, ShortData, ShortModeOnly) = (shortAudio, shortData, shortModeOnly);
    }

    /// <summary>The song's place in the catalog's order.</summary>
    public int Index { get; set; }

    /// <summary>Part of every per-song preference key, and the base name of the song's downloaded files.</summary>
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string ArtistName { get; set; } = "";

    /// <summary>The full chart: a built-in chart's name, a download address, or an imported file's path.</summary>
    public string FileData { get; set; } = "";

    /// <summary>The full audio: a built-in file's name, a download address, or an imported file's path.</summary>
    public string FileAudio { get; set; } = "";

    public string Cover { get; set; } = "";

    public string FilePreview { get; set; } = "";

    /// <summary>The exact name of a <see cref="SongUnlockType"/>; any other text behaves like a song to buy.</summary>
    public string UnlockType { get; set; } = "";

    /// <summary>Coins for a "Currency" song, rewarded videos for an "Ads" song.</summary>
    public int Price { get; set; }

    /// <summary>"json" for a JSON chart; anything else means a MIDI file.</summary>
    public string LoadType { get; set; } = "";

    /// <summary>The cover's name in the resource folder "SongPreview".</summary>
    public string ImagePreview { get; set; } = "";

    /// <summary>A tutorial song's scores go to the song marked <see cref="IsFullTutorialSong"/>.</summary>
    public bool Tutorial { get; set; }

    public bool IsFullTutorialSong { get; set; }

    /// <summary>The song's locations are plain local files.</summary>
    public bool IsLocal { get; set; }

    /// <summary>The audio is built in, and never downloaded.</summary>
    public bool OfflineAudio { get; set; }

    /// <summary>The chart is built in, and never downloaded.</summary>
    public bool OfflineData { get; set; }

    /// <summary>The preview plays the built-in audio.</summary>
    public bool OfflinePreviewAudio { get; set; }

    public bool CatSong { get; set; }

    /// <summary>The primary category. "Tutorial" and "Test" keep a song out of the main list.</summary>
    public string Category { get; set; } = "";

    public SongDifficulty Difficulty { get; set; }

    /// <summary>A free tag. One that contains "new" hides a locked song until the daily pick has introduced it.</summary>
    public string Label { get; set; } = "";

    /// <summary>Switched off: never suggested, and listed only for those who own it.</summary>
    public bool Disable { get; set; }

    /// <summary>The promotion tier, from 1 (first) to 3.</summary>
    public int Priority { get; set; }

    public string Genre { get; set; } = "";

    /// <summary>The current revisions of the song's files, packed as preview x 1,000,000 + audio x 1,000 + chart.</summary>
    public int Revision { get; set; }

    public bool IsSongOfTheDay { get; set; }

    /// <summary>The song's place among the candidates for song of the day.</summary>
    public int SotdOrder { get; set; }

    /// <summary>Whether <see cref="ShortAudio"/> and <see cref="ShortData"/> name files of their own.</summary>
    public bool HasShortVersion { get; set; }

    public string ShortAudio { get; set; } = "";

    public string ShortData { get; set; } = "";

    public bool ShortModeOnly { get; set; }

    /// <summary>Every category the song is listed under; when empty, <see cref="Category"/> alone.</summary>
    public IReadOnlyList<string> Categories { get; set; } = [];

    /// <summary>The id of the stage theme that goes with the song.</summary>
    public string Theme { get; set; } = "";

    /// <summary>The id of the note tile that goes with the song.</summary>
    public string Tile { get; set; } = "";

    [JsonIgnore]
    public int DataRevision => GetDataRevision(Revision);

    [JsonIgnore]
    public int AudioRevision => GetAudioRevision(Revision);

    [JsonIgnore]
    public int PreviewRevision => GetPreviewRevision(Revision);

    public static int GetDataRevision(int packed) => packed % RevisionBase;

    public static int GetAudioRevision(int packed) => packed / RevisionBase % RevisionBase;

    public static int GetPreviewRevision(int packed) => packed / (RevisionBase * RevisionBase) % RevisionBase;

    /// <summary>Whether the player owns the song, or a tester has unlocked them all.</summary>
    public bool IsPlayable() => GameplaySceneTesterSetting.Current is { UnlockAllSongs: true } || SongManager.IsSongUnlocked(this);

    public void SetDisplayAsSotdCard(bool shouldDisplay) => _displayAsSotdCard = shouldDisplay;

    /// <summary>Whether the song is being presented as the song of the day.</summary>
    public bool IsDisplayedAsSotdCard() => _displayAsSotdCard;

    public bool Equals(SongInfo? other) => other?.Index == Index;

    public override bool Equals(object? obj) => Equals(obj as SongInfo);

    public override int GetHashCode() => Index;

    public override string ToString() => $"id = {Id} tutorial = {Tutorial}";
}
